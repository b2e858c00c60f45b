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

    // One of them lays them all out, from the lowest on the screen up. The lists are kept, so that a frame allocates nothing.
    static readonly List<(LabelStack Stack, Vector2 Centre, Vector2 Size, float PixelsUp)> Shown = [];
    static readonly List<(Vector2 Centre, Vector2 Size)> Placed = [];

    protected override void OnLateFrame()
    {
        if (Live[0] != this || Camera.Current is not { } camera) return;

        var lens = camera.WindowLens;
        var forward = Vector3.Normalize(lens.Target - lens.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitZ));
        var up = Vector3.Cross(right, forward);

        Shown.Clear();
        Placed.Clear();
        foreach (var label in Live)
        {
            if (label.IsShown) Shown.Add(label.Place(camera, right, up));
            else label.plate.LocalPosition = label.rest;
        }
        Shown.Sort(static (a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        foreach (var (stack, centre, size, pixelsUp) in Shown)
        {
            var lift = 0f;
            for (var rises = 0; rises <= Placed.Count; rises++)
            {
                var hit = Covering(centre - new Vector2(0, lift), size);
                if (hit < 0) break;
                lift = centre.Y - Placed[hit].Centre.Y + (Placed[hit].Size.Y + size.Y) / 2;
            }
            Placed.Add((centre - new Vector2(0, lift), size));
            stack.plate.LocalPosition = stack.rest + up * (lift / pixelsUp);
        }
    }

    /// <summary>The first plate already placed that a plate here would cover, or -1.</summary>
    static int Covering(Vector2 centre, Vector2 size)
    {
        for (var i = 0; i < Placed.Count; i++)
            if (Covers(Placed[i], centre, size)) return i;
        return -1;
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
