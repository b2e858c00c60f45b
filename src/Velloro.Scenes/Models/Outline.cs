namespace Velloro.Scenes.Models;

/// <summary>Closed, convex, counter-clockwise outlines that forms are made from.</summary>
public static class Outline
{
    public static Vector2 Polar(float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin) * radius;
    }

    /// <summary>Points along a circle's arc, both ends included.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(step => centre + Polar(float.Lerp(from, to, (float)step / steps), radius));

    public static Vector2[] Circle(float radius, int sides = 24) => [.. Arc(Vector2.Zero, radius, 0, 360, sides).SkipLast(1)];

    public static Vector2[] Rectangle(float width, float height) =>
        [new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2), new(-width / 2, -height / 2)];

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int steps = 4) =>
        Rectangle(MathF.Max(width - 2 * radius, 0.001f), MathF.Max(height - 2 * radius, 0.001f)).Grow(radius, steps);

    /// <summary>Moves every side outward, joined by arcs of so many steps, or inward for a negative distance.</summary>
    public static Vector2[] Grow(this Vector2[] outline, float distance, int steps = 4) =>
    [
        .. outline.SelectMany((corner, index) =>
        {
            var before = Outward(outline[(index + outline.Length - 1) % outline.Length], corner);
            var after = Outward(corner, outline[(index + 1) % outline.Length]);
            var mitre = (before + after) / (1 + Vector2.Dot(before, after));
            return Enumerable.Range(0, steps + 1).Select(step => corner + distance *
                (distance < 0 || steps == 0 ? mitre : Vector2.Normalize(Vector2.Lerp(before, after, (float)step / steps))));
        }),
    ];

    /// <summary>The same outline with no side longer than the limit, so that it can bend.</summary>
    public static IEnumerable<Vector2> Subdivided(this Vector2[] outline, float longest) => outline.SelectMany((from, index) =>
    {
        var to = outline[(index + 1) % outline.Length];
        var pieces = (int)(Vector2.Distance(from, to) / longest) + 1;
        return Enumerable.Range(0, pieces).Select(piece => Vector2.Lerp(from, to, (float)piece / pieces));
    });

    public static Vector3[] At(this IEnumerable<Vector2> outline, float z) => [.. outline.Select(point => new Vector3(point, z))];

    static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
}
