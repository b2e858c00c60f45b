namespace Velloro.Scenes.Match.Looks;

/// <summary>Cuts a guide line short where it meets a robot, a wall or an open hole.</summary>
sealed class GuideReach : Behaviour
{
    public required SpriteVisual dots;
    public required float reach;

    protected override void OnLateFrame()
    {
        if (!dots.Enabled) return;
        var heading = Vector3.Transform(Vector3.UnitX, Owner.Rotation).AsVector2();
        // The robot that the line starts in is met at distance 0.
        var hit = Physics.Cast(Owner.Position.AsVector2(), heading, reach).Find(static hit => hit.Distance > 0);
        var length = hit.Distance > 0 ? hit.Distance : reach;
        dots.Size = new(length, 0.4f);
        dots.Material["_Length"] = length;
    }
}
