namespace Velloro.Scenes.Match.Looks;

/// <summary>The points from which a table is seen.</summary>
public static class TableViews
{
    /// <summary>All of the table and its rim holes, between the top and the bottom row of the HUD.</summary>
    public static readonly Lens Aiming = From(tilt: 36, turn: 0, distance: 57.5f, new(0, -0.35f, 0));

    /// <summary>A little lower and closer, while the shots play out.</summary>
    public static readonly Lens Watching = From(tilt: 43, turn: 0, distance: 57, new(0, -0.4f, 0));

    /// <summary>Low over a corner, to sweep in from.</summary>
    public static readonly Lens Opening = From(tilt: 68, turn: -32, distance: 52, Vector3.Zero);

    /// <param name="tilt">Degrees from straight above.</param>
    /// <param name="turn">Degrees around the table from the player's side.</param>
    static Lens From(float tilt, float turn, float distance, Vector3 target)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(tilt));
        return new(target + distance * new Vector3(Outline.Polar(turn - 90, sin), cos), target, 22);
    }
}
