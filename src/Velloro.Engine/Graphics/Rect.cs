/*
 * Keeps a corner and a size, and derives the other measures from them on each call.
 */
using SkiaSharp;

namespace Velloro.Engine;

/// <summary>An upright rectangle, by its top left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>
    /// Takes opposite corners in either order: (5, 1) and (2, 4) give Min (2, 1) and Size (3, 3).
    /// </summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public SKRect ToSkia() => SKRect.Create(Min.X, Min.Y, Size.X, Size.Y);
}
