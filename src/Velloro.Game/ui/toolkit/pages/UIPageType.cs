/*
 * Names the page kinds; a UIPage is None unless it overrides Type.
 */
namespace Assets.Kestrune.Scripts.UI;

public enum UIPageType { None, Home, Operator, Formation, Units, Shop }
