namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>The practice table's hole. It counts down over the first two stages, opens in the third and stays open.</summary>
public sealed class TutorialHole : Behaviour
{
    const int OpeningStage = 3;

    /// <summary>Marks the place while the hole is still closed.</summary>
    public required SceneObject zoneEffect;

    public required SceneObject holeEffect, visual;
    public required TextVisual countdownLabel;
    public required Trigger circleCollider;

    public int activeHoleCount { get; private set; } = 2;

    public void SetupWithStage(int stage)
    {
        if (stage is < 1 or > OpeningStage) return;
        activeHoleCount = OpeningStage - stage;
        countdownLabel.Text = $"{activeHoleCount}";
        zoneEffect.Active = true;
        if (activeHoleCount > 0) return;
        circleCollider.Enabled = true;
        AppearAnimation();
    }

    public void AppearAnimation()
    {
        visual.Active = true;
        Tween.Value(Owner, zoneEffect.LocalScale.X, 0, 1, closed =>
        {
            zoneEffect.LocalScale = countdownLabel.Owner.LocalScale = new(closed);
            visual.LocalScale = new(1 - closed);
        }).Then(() => holeEffect.Active = true);
    }

    protected override void OnCreated()
    {
        zoneEffect.Active = holeEffect.Active = visual.Active = circleCollider.Enabled = false;
        circleCollider.Entered += body => body.Owner.Get<TutorialUnit>().FallInto(Owner.Position);
    }
}
