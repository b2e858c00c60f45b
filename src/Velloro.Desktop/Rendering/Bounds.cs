using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>The box around a mesh.</summary>
readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds Of(ReadOnlySpan<Vertex> vertices)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return new(min, max);
    }

    /// <summary>The pixels of a target that the box can touch, counted from the bottom left as OpenGL does.</summary>
    public SKRectI Project(in Matrix4x4 toClip, SKSizeI size)
    {
        var (low, high) = (Vector2.One, -Vector2.One);
        var behind = 0;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, i < 4 ? Min.Z : Max.Z);
            var clip = Vector4.Transform(corner, toClip);
            if (!(clip.W > 0)) behind++;
            (low, high) = (Vector2.Min(low, clip.AsVector2() / clip.W), Vector2.Max(high, clip.AsVector2() / clip.W));
        }

        // What reaches past the eye can show anywhere.
        if (behind > 0) return behind < 8 ? SKRectI.Create(size) : default;

        var half = new Vector2(size.Width, size.Height) / 2;
        (low, high) = (Vector2.Max(low, -Vector2.One) * half + half, Vector2.Min(high, Vector2.One) * half + half);
        return low.X < high.X && low.Y < high.Y ? SKRectI.Ceiling(new(low.X, low.Y, high.X, high.Y), outwards: true) : default;
    }
}
