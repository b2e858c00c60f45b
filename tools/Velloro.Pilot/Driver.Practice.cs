using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Tutorial;

namespace Velloro.Pilot;

// Playing the practice table.
public sealed partial class Driver
{
    /// <summary>Waits until the practice table hands over the next shot.</summary>
    public TutorialScript WaitForPracticeShot() => Find<TutorialScript>(director => director.isControlTurn, 90);

    /// <summary>Leaves the practice table by its button, for the main menu.</summary>
    public void SkipPractice()
    {
        WaitForPracticeShot();
        Click("Skip");
        WaitForScene(SceneNames.MainMenuScene);
    }

    /// <summary>Makes the hinted shot, by keeping the pointer under the hand from its next touch until it lifts.</summary>
    /// <param name="beforeRelease">Called when the aim is complete.</param>
    public void FollowHint(Action? beforeRelease = null)
    {
        var table = WaitForPracticeShot();
        WaitUntil(() => table.handTapped.Color.A == 0);
        WaitUntil(() => table.handTapped.Color.A > 0);
        PointerDown(Tip(table.hand));
        while (table.handTapped.Color.A > 0) PointerMove(Tip(table.hand));

        Post(new InputEvent.SecondFinger(table.secondHandTapped.Color.A > 0));
        while (table.secondHandTapped.Color.A > 0) PointerMove(Tip(table.secondHand));
        beforeRelease?.Invoke();
        Post(new InputEvent.SecondFinger(false));
        PointerUp(Input.Pointer);

        static Vector2 Tip(SpriteVisual hand) => Camera.Current!.ToScreen(hand.Owner.Position);
    }
}
