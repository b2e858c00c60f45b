namespace Velloro.Engine.UI;

/// <summary>The nine places of a rectangle, row by row.</summary>
public enum Corner { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
