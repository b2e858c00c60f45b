namespace Velloro.Engine.UI;

/// <summary>A named way to set text.</summary>
public sealed record TextStyle(float Size, Color Color, bool Bold = false)
{
    /// <summary>How far a halo in the text's own colour reaches.</summary>
    public float Glow { get; init; }
}
