namespace Velloro.Engine;

/// <summary>One member of a <see cref="TargetGroup"/>. It counts while it has weight and its object exists.</summary>
public sealed class GroupTarget
{
    public SceneObject? Followed { get; set; }
    public float Weight { get; set; }
    public float Radius { get; set; }
}
