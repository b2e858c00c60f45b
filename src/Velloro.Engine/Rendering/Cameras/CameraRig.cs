namespace Velloro.Engine;

/// <summary>Drives a camera from whichever of its virtual cameras has the highest priority, and eases between them.</summary>
public sealed class CameraRig : Behaviour
{
    public required Camera camera;
    public required RigCamera[] views;

    Lens blendStart;
    float blended = float.PositiveInfinity;

    public RigCamera? Live { get; private set; }

    protected override void OnEnabled() => Advance(0);

    protected override void OnLateFrame() => Advance(Time.Delta);

    void Advance(float seconds)
    {
        var best = views[0];
        foreach (var view in views)
        {
            view.Advance(seconds);
            if ((view.Priority, view.ChangedAt).CompareTo((best.Priority, best.ChangedAt)) > 0) best = view;
        }

        // Starting from what is on screen keeps a change of mind in mid-blend free of jumps.
        if (Live is not null && Live != best) (blendStart, blended) = (camera.Lens, 0);
        Live = best;

        blended += seconds;
        var t = blended / best.BlendSeconds;
        camera.Lens = t < 1 ? Lens.Lerp(blendStart, best.Current, t * t * (3 - 2 * t)) : best.Current;
    }
}
