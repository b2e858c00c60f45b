namespace Velloro.Scenes.Match.Looks;

/// <summary>
/// Keeps the speed labels that are shown from covering one another: where two robots move close together, the label higher on
/// the screen rises above the other. It moves the plate within its label, whose own place follows the robot.
/// </summary>
sealed class LabelStack(TextVisual text, Vector2 plateSize) : Behaviour
{
    static readonly List<LabelStack> Live = [];

    SceneObject plate = null!;
    Vector3 rest;

    bool IsShown => text.Text.Length > 0;

    protected override void OnCreated() => (plate, rest) = (text.Owner, text.Owner.LocalPosition);

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled()
    {
        Live.Remove(this);
        plate.LocalPosition = rest;
    }

    // One of them lays them all out, from the lowest on the screen up.
    protected override void OnLateFrame()
    {
        if (Live[0] != this || Camera.Current is not { } camera) return;

        var lens = camera.WindowLens;
        var forward = Vector3.Normalize(lens.Target - lens.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitZ));
        var up = Vector3.Cross(right, forward);

        List<(Vector2 Centre, Vector2 Size)> placed = [];
        foreach (var label in Live.Where(label => label.IsShown).Select(label => label.Place(camera, right, up))
                     .OrderByDescending(label => label.Centre.Y))
        {
            var (stack, centre, size, pixelsUp) = label;
            var lift = 0f;
            for (var rises = 0; rises <= placed.Count; rises++)
            {
                var at = centre - new Vector2(0, lift);
                var hit = placed.FindIndex(other => Covers(other, at, size));
                if (hit < 0) break;
                lift = centre.Y - placed[hit].Centre.Y + (placed[hit].Size.Y + size.Y) / 2;
            }
            placed.Add((centre - new Vector2(0, lift), size));
            stack.plate.LocalPosition = stack.rest + up * (lift / pixelsUp);
        }
        foreach (var hidden in Live.Where(label => !label.IsShown)) hidden.plate.LocalPosition = hidden.rest;
    }

    /// <summary>Where the plate would stand at rest on the screen, how large it is there, and how many pixels a unit up is.</summary>
    (LabelStack Stack, Vector2 Centre, Vector2 Size, float PixelsUp) Place(Camera camera, Vector3 right, Vector3 up)
    {
        var anchor = Owner.Position + rest;
        var centre = camera.ToScreen(anchor);
        var pixelsUp = Vector2.Distance(camera.ToScreen(anchor + up), centre);
        var pixelsRight = Vector2.Distance(camera.ToScreen(anchor + right), centre);
        return (this, centre, new(plateSize.X * pixelsRight, plateSize.Y * pixelsUp), pixelsUp);
    }

    static bool Covers((Vector2 Centre, Vector2 Size) placed, Vector2 centre, Vector2 size) =>
        MathF.Abs(placed.Centre.X - centre.X) < (placed.Size.X + size.X) / 2
        && MathF.Abs(placed.Centre.Y - centre.Y) < (placed.Size.Y + size.Y) / 2;
}
