/*
 * Chooses what to point at on the main menu from the profile's counters, anew in each pass. A
 * missing first battle, or a build the player can't afford, gets a pointer and ends the pass, so
 * the panel's next appearance decides again. The quest and an affordable build are followed with
 * Lead until their counters rise.
 */
using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>The main menu's guide: to the first battle, then to the first quest, then to the first build.</summary>
public sealed class TutorialOverview : UITutorialBase
{
    public required Element VSButton, questButton, navUnitManageButton;
    public required TaskCellArranger taskSlots;

    protected override bool IsLearnt => User.IsUITutorialCompleted();

    protected override IEnumerator<Until?> Pass()
    {
        var texts = Config.Script;
        yield return WaitForOverlapDisappear();
        if (Profile.TotalBattleCount == 0)
        {
            UIMasker.Show(VSButton, texts.tutorialFirstBattle, rightMessage: true);
            yield break;
        }

        if (!HasClaimedQuest)
        {
            Database.Instance.GiveFirstQuest();
            yield return Lead(() => new(questButton, texts.tutorialOpenMissionPanel), () => HasClaimedQuest);
            yield return WaitForOverlapDisappear();
        }

        if (HasBuiltUnit) yield break;
        if (AffordableBuild() is null)
        {
            UIMasker.Show(navUnitManageButton, "", hideHand: true);
            yield break;
        }

        yield return Lead(() => new(AffordableBuild(), texts.tutorialClickTask, RightMessage: true), () => HasBuiltUnit);
        yield return OnTutorialComplete();
    }

    /// <summary>
    /// The price follows from the time left: a build worth 3 gems qualifies with 3 in hand but not
    /// with 2. Null if none does.
    /// </summary>
    Element? AffordableBuild() => BuildTile(taskSlots, task => task.LeftTime.ToGems() <= Database.Instance.Gems);
}
