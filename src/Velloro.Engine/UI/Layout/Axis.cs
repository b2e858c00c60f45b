namespace Velloro.Engine.UI;

/// <summary>A direction; its value is the index of that component in a vector.</summary>
public enum Axis { Horizontal, Vertical }
