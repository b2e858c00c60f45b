namespace Velloro.Engine;

/// <summary>A virtual camera: one of the views between which a <see cref="CameraRig"/> chooses.</summary>
public sealed class RigCamera
{
    // The seconds it takes to make up about two thirds of its lag behind the group.
    const float Damping = 0.6f;

    static long changes;

    Vector3 drift;

    /// <summary>The highest is the one in use; among equals, the one whose priority changed last.</summary>
    public int Priority
    {
        get;
        set
        {
            if (field != value) ChangedAt = ++changes;
            field = value;
        }
    }

    /// <summary>The view while the group's centre is at the origin.</summary>
    public required Lens Lens { get; set; }

    public TargetGroup? Group { get; set; }

    /// <summary>How much of the way to the group's centre the view slides, 0 to 1.</summary>
    public float Follow { get; set; } = 1;

    /// <summary>How long the rig takes to blend to this camera.</summary>
    public float BlendSeconds { get; set; } = 1;

    public CameraNoise Noise { get; } = new();

    internal long ChangedAt { get; private set; }

    internal Lens Current { get; private set; }

    internal void Advance(float seconds)
    {
        if (Group is not null)
            drift = Vector3.Lerp(Group.Measure().Centre * Follow, drift, MathF.Exp(-seconds / Damping));
        Current = Lens.Moved(drift + Noise.Advance(seconds));
    }
}
