namespace Velloro.Engine;

/// <summary>One line of bold text in the world, centred on its object.</summary>
public sealed class TextVisual : FlatVisual
{
    public string Text { get; set; } = "";

    /// <summary>In world units.</summary>
    public float FontSize { get; set; } = 1;
}
