namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>Keeps its object at another's place without turning or growing with it, and goes when that one goes.</summary>
public sealed class Follower : Behaviour
{
    public required SceneObject target;

    protected override void OnLateFrame()
    {
        if (target.IsDestroyed) Owner.Destroy();
        else Owner.Position = target.Position;
    }
}
