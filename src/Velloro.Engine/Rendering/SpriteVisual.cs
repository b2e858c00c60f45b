namespace Velloro.Engine;

/// <summary>A rectangle in the world that shows a sprite, its material's pattern, or both.</summary>
public sealed class SpriteVisual : FlatVisual
{
    public Sprite? Sprite { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle that sits on the object: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);
}
