namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>The missions' guide, to the first reward. Its button shows only once there is one to claim.</summary>
public sealed class FirstQuestCompleteTutorial : UITutorialBase
{
    public required Element questRewardClaimButton;

    protected override bool IsLearnt => HasClaimedQuest;

    protected override IEnumerator<Until?> Pass()
    {
        yield return Lead(() => new(questRewardClaimButton, Config.Script.tutorialClaimMissionReward), () => HasClaimedQuest);
    }
}
