namespace Velloro.Engine.UI;

/// <summary>Room left free along each edge.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect area) => new(area.Min + new Vector2(Left, Top), area.Size - Size);
}
