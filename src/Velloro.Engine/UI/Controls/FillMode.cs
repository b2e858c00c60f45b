namespace Velloro.Engine.UI;

/// <summary>How an image shows only a part of itself.</summary>
public enum FillMode
{
    /// <summary>From the left; a shape keeps its round ends.</summary>
    Horizontal,

    /// <summary>Clockwise from the top; a shape shows its border as an arc.</summary>
    Radial,
}
