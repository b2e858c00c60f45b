/*
 * Turns a table's wall outline into three meshes, floor, hull and rail, and builds the bumpers
 * that stand on it. The floor is opaque and carries the grid pattern, while the rail is blended
 * and drawn at the lowest place in FloorOrder. All three meshes are lofted from copies of the same
 * outline, scaled or grown and set at different heights, so they fit together for whatever wall is
 * given.
 */
namespace Velloro.Scenes.Match.Looks;

/// <summary>The neon table and what stands on it for good.</summary>
public static class TableLook
{
    /// <summary>
    /// Hull and Rail both grow the wall by RailWidth at height 0, which is where their outer edges
    /// meet.
    /// </summary>
    const float RailWidth = 0.62f, RailHeight = 0.3f;

    /// <summary>
    /// Lines run along the even coordinates: gap is the distance to the nearest one, 0 at p = 2 and
    /// 1 at p = 3. Dividing by fwidth turns it into pixels, so the lines stay about as thin at
    /// whatever distance the table is seen.
    /// </summary>
    const string Grid = """
        vec4 pattern(vec2 p)
        {
            vec2 gap = abs(fract(p / 2.0 + 0.5) - 0.5) * 2.0;
            vec2 line = clamp(1.1 - gap / fwidth(p), 0.0, 1.0);
            return vec4(vec3(1.0) + max(line.x, line.y) * vec3(0.5, 0.45, 0.3), 1.0);
        }
        """;

    /// <param name="wall">Convex and counter-clockwise.</param>
    public static SceneObject Build(Vector2[] wall) => new SceneObject("Table").With(
        new MeshVisual { Mesh = Floor(wall).ToMesh(), Material = Material.Flat(Grid, Blend.Opaque) },
        new MeshVisual { Mesh = Hull(wall).ToMesh() },
        // See-through only so that it leaves no depth behind: a hole on the rim is painted over it.
        new MeshVisual { Mesh = Rail(wall).ToMesh(), Material = new() { Blend = Blend.Alpha }, Order = FloorOrder.Rail });

    public static SceneObject Bumper(float radius)
    {
        var post = Form.Join(
            Forms.Drum(radius, 0.62f, 0.1f, 36).In(Paint.Deck),
            Forms.Torus(radius - 0.06f, 0.065f, 36).Raise(0.6f).In(Paint.Neon),
            Forms.Drum(radius * 0.62f, 0.76f, 0.12f).In(Paint.Hull),
            Forms.Drum(radius * 0.3f, 0.8f, 0.04f, 16).In(Paint.Neon));
        return new SceneObject("Bumper").With(new MeshVisual { Mesh = post.ToMesh() })
            .Add(Decals.Shadow(radius * 1.35f).At(0.1f, -0.15f, 0.01f));
    }

    static Form Floor(Vector2[] wall)
    {
        // Corners shrink toward the origin, so the wall has to surround it. Factor 0 brings them
        // all together there, which closes the floor in the middle.
        Vector3[] Scaled(float factor) => wall.Select(corner => corner * factor).At(0);
        return Form.Loft(
        [
            (Scaled(1), new Paint(Color.Hex(0x0E1A42))),
            (Scaled(0.9f), new Paint(Color.Hex(0x14245A))),
            (Scaled(0), new Paint(Color.Hex(0x1B3272))),
        ]);
    }

    /// <summary>
    /// The last step goes back in to the wall just below height 0, so that the hull's top does not
    /// coincide with the floor.
    /// </summary>
    static Form Hull(Vector2[] wall) => Form.Loft(
    [
        (wall.Grow(0.05f).At(-1.1f), Paint.Glass),
        (wall.Grow(RailWidth - 0.1f).At(-0.6f), Paint.Hull),
        (wall.Grow(RailWidth).At(0), Paint.Hull),
        (wall.Grow(0).At(-0.01f), Paint.Hull),
    ]);

    // From the bottom up, since nothing but the order of its faces decides which of them shows.
    static Form Rail(Vector2[] wall)
    {
        Form Strip(Paint paint, params (float Out, float Z)[] steps) =>
            Form.Loft(steps.Select(step => wall.Grow(step.Out).At(step.Z))).In(paint);
        return Form.Join(
            Strip(Paint.Hull, (0, RailHeight), (0, 0)),
            Strip(Paint.Deck, (RailWidth, 0), (RailWidth, 0.18f), (RailWidth - 0.14f, RailHeight), (0.1f, RailHeight)),
            Strip(Paint.Neon, (0.14f, RailHeight), (0, RailHeight)));
    }
}
