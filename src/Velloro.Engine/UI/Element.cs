namespace Velloro.Engine.UI;

/// <summary>A rectangle on the screen.</summary>
public class Element;
