namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>The guide of the yes/no prompt, for when that offers to finish the first build at once.</summary>
public sealed class InstantUnitBuildTutorial : UITutorialBase
{
    public required Element instantBuildButton;
    public required UnitType targetUnitType;

    /// <summary>The prompt's picture, which tells what it is asking about.</summary>
    public required Image icon;

    protected override bool IsLearnt => HasBuiltUnit;

    protected override IEnumerator<Until?> Pass()
    {
        if (icon.Sprite != targetUnitType.Portrait) yield break;
        yield return Lead(() => new(instantBuildButton, Config.Script.tutorialInstantFinishTask), () => HasBuiltUnit);
    }
}
