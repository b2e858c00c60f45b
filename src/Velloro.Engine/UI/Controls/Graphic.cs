namespace Velloro.Engine.UI;

/// <summary>An element that shows something in a colour.</summary>
public abstract class Graphic : Element
{
    public Color Color { get; set; } = Color.White;

    /// <summary>False hides what the element itself draws; it keeps its place, and its children show.</summary>
    public bool Enabled { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected override void AddLook(ref HashCode look)
    {
        look.Add(Color);
        look.Add(Enabled);
    }
}
