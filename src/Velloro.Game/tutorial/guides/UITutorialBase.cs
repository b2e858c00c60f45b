using Assets.Kestrune.Scripts.UI;

namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>
/// A guide that points the spotlight at the controls of the panel it sits on or under. It makes a pass each time that panel has
/// appeared, starting from the profile's counters, so nothing about it is stored; the pass ends when the panel goes.
/// </summary>
public abstract class UITutorialBase : Behaviour
{
    AnimatedElement panel = null!;

    protected static UserProperties User => UserProperties.MyProperties;
    protected static UserProfile Profile => User.Profile;
    protected static bool HasClaimedQuest => Profile.QuestCompleteCount > 0;
    protected static bool HasBuiltUnit => Profile.UnitBuildingCount > 0;

    /// <summary>The player has done what this guide teaches.</summary>
    protected abstract bool IsLearnt { get; }

    protected static Until WaitForOverlapAppear() => Until.True(() => OverlayInOutEventHandler.IsOverlaped);

    /// <summary>Allows a moment for a dialog that is about to open.</summary>
    protected static Until WaitForOverlapDisappear()
    {
        var earliest = Time.RealNow + 0.1;
        return Until.True(() => Time.RealNow >= earliest && !OverlayInOutEventHandler.IsOverlaped);
    }

    /// <summary>The first tile of a build among those that qualify. Tiles are made anew whenever the data changes.</summary>
    protected static Element? BuildTile(TaskCellArranger slots, Func<MyTask, bool> qualifies) =>
        slots.Owner.FindAll<TaskCell>().Find(tile => tile.Task is AssembleUnitTask task && qualifies(task))?.Owner as Element;

    protected abstract IEnumerator<Until?> Pass();

    /// <summary>Keeps the spotlight on whatever is due until the player is done, or has left the guides.</summary>
    protected Until Lead(Func<Step> due, Func<bool> isDone)
    {
        return Until.Done(StartRoutine(Follow()));

        IEnumerator<Until?> Follow()
        {
            Step? shown = null;
            while (!isDone())
            {
                if (UIMasker.IsLeft) yield break;
                var step = due();
                if (step != shown) UIMasker.Show(step.Target, step.Message, step.RightMessage);
                shown = step;
                yield return null;
            }
            UIMasker.Hide();
        }
    }

    protected Until OnTutorialComplete()
    {
        return Until.Done(StartRoutine(Congratulate()));

        static IEnumerator<Until?> Congratulate()
        {
            yield return WaitForOverlapDisappear();
            if (!UIMasker.IsLeft) UIUtilis.ShowNotification(Config.Script.tutorialCompleteTitle, Config.Script.tutorialCompleteMessage);
        }
    }

    protected override void OnCreated() => (panel = Owner.GetInParent<AnimatedElement>()).ShowFinished += OnInAnimationsFinish;

    protected override void OnDestroyed() => panel.ShowFinished -= OnInAnimationsFinish;

    void OnInAnimationsFinish()
    {
        StopRoutines();
        if (UIMasker.IsLeft) return;
        if (IsLearnt) Destroy();
        else StartRoutine(Pass());
    }

    /// <summary>A control to point at, and what to say beside it.</summary>
    protected readonly record struct Step(Element? Target, string Message = "", bool RightMessage = false);
}
