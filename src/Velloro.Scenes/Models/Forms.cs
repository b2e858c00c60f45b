namespace Velloro.Scenes.Models;

/// <summary>The rounded primitives. Each stands along the z axis.</summary>
public static class Forms
{
    /// <summary>Turns a profile of (radius, height) points, from the bottom up. A repeated point makes a crisp edge.</summary>
    public static Form Lathe(IEnumerable<Vector2> profile, int sides = 24) =>
        Form.Loft(profile.Select(point => Outline.Circle(point.X, sides).At(point.Y)));

    public static Form Ball(float radius, int sides = 12) =>
        Lathe(Outline.Arc(Vector2.Zero, radius, -90, 90, sides / 2), sides);

    public static Form Torus(float radius, float thickness, int sides = 28) =>
        Lathe(Outline.Arc(new Vector2(radius, 0), thickness, -90, 270, 6), sides);

    /// <summary>A cylinder standing on the origin, its upper edge rounded.</summary>
    public static Form Drum(float radius, float height, float rounding, int sides = 24) => Lathe(
    [
        Vector2.Zero, new(radius, 0), new(radius, 0),
        .. Outline.Arc(new Vector2(radius - rounding, height - rounding), rounding, 0, 90, 3), new(0, height),
    ], sides);

    /// <summary>A box centred on the origin.</summary>
    public static Form RoundedBox(float width, float depth, float height, float rounding, int steps = 2) =>
        Extrusion(Outline.Rectangle(width - 2 * rounding, depth - 2 * rounding), height, rounding, steps);

    /// <summary>A slab centred on z = 0, which reaches beyond its outline by the rounding.</summary>
    public static Form Extrusion(Vector2[] outline, float height, float rounding, int steps = 2)
    {
        var edge = new Vector2(0, height / 2 - rounding);
        Vector3[][] rings =
        [
            .. Outline.Arc(-edge, rounding, -90, 0, steps).Concat(Outline.Arc(edge, rounding, 0, 90, steps))
                .Select(point => outline.Grow(point.X, steps).At(point.Y)),
        ];
        return Form.Loft([Shrunk(rings[0], 0), .. rings, Shrunk(rings[^1], 0)]);
    }

    /// <summary>A low cushion on z = 0, with enough points inside to bend over a curved body.</summary>
    public static Form Pad(Vector2[] outline, float height)
    {
        var top = outline.At(height);
        return Form.Loft([outline.At(-height), Shrunk(top, 0.94f), Shrunk(top, 0.62f), Shrunk(top, 0.3f), Shrunk(top, 0)]);
    }

    /// <summary>A wire with closed ends along a path that never runs straight along the y axis.</summary>
    public static Form Wire(IEnumerable<Vector3> points, float radius, int sides = 6)
    {
        Vector3[] path = [.. points];
        Vector3[][] rings =
        [
            .. path.Select((point, index) =>
            {
                var along = Vector3.Normalize(path[Math.Min(index + 1, path.Length - 1)] - path[Math.Max(index - 1, 0)]);
                var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
                var up = Vector3.Cross(along, across);
                return Outline.Circle(radius, sides).Select(offset => point + across * offset.X + up * offset.Y).ToArray();
            }),
        ];
        return Form.Loft([Shrunk(rings[0], 0), .. rings, Shrunk(rings[^1], 0)]);
    }

    /// <summary>A flat, convex form facing up.</summary>
    public static Form Flat(params Vector2[] outline) => Form.Loft([outline.At(0), Shrunk(outline.At(0), 0)]);

    /// <summary>A flat strip between two points.</summary>
    public static Form Line(Vector2 from, Vector2 to, float width)
    {
        var across = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * width / 2;
        return Flat(from - across, to - across, to + across, from + across);
    }

    /// <summary>A flat stretch of a ring, between two angles in degrees.</summary>
    public static Form Arc(float inner, float outer, float from, float to)
    {
        var steps = (int)MathF.Ceiling((to - from) / 6);
        return Form.Loft(
            [Outline.Arc(Vector2.Zero, outer, from, to, steps).At(0), Outline.Arc(Vector2.Zero, inner, from, to, steps).At(0)],
            closed: false);
    }

    /// <summary>A flat round gradient, from the outermost stop inward.</summary>
    public static Form Halo(int sides, params (float Radius, Paint Paint)[] stops) =>
        Form.Loft(stops.Select(stop => (Outline.Circle(stop.Radius, sides).At(0), stop.Paint)));

    static Vector3[] Shrunk(Vector3[] ring, float factor)
    {
        var centre = ring.Aggregate(Vector3.Add) / ring.Length;
        return [.. ring.Select(point => Vector3.Lerp(centre, point, factor))];
    }
}
