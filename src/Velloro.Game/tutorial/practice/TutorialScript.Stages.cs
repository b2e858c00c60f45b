/*
 * Scripts the four stages as pairs of routines, one that explains and one that judges. An
 * explaining routine places the units, shows captions and hints, and ends in HandOver, which gives
 * the player the shot. When the units have come to rest, CheckStageClear picks the judge by the
 * stage number. The judge either runs the same setup again or raises the stage and then calls the
 * next setup; the last one ends in the farewell.
 */
namespace Assets.Kestrune.Scripts.Tutorial;

// The script of the four stages: what each says and sets up, and what clears it.
public sealed partial class TutorialScript
{
    void Stage1Setup() => StartRoutine(Moving());
    void Stage2Setup() => StartRoutine(Charging());
    void Stage3Setup() => StartRoutine(Pocketing());
    void Stage4Setup() => StartRoutine(TwoFingers());

    void CheckStageClear()
    {
        SoundManager.Instance.BGMVolumeChange(0.2f);
        skipButton.Active = false;
        StartRoutine(stage switch { 1 => JudgeMoving(), 2 => JudgeCharging(), 3 => JudgePocketing(), _ => JudgeTwoFingers() });
    }

    IEnumerator<Until?> Moving()
    {
        yield return Caption("Welcome to a tutorial table", 4);
        yield return Caption("Here, you can learn the basics of the game", 4);
        tutorialDescription.Text = "Let's start by moving units";
        // Added here because this routine runs once. In a setup that can repeat, the unit would be
        // listed twice and its motion counted double in the test for rest.
        units.Add(myUnit);
        myUnit.ReturnTo(Vector3.Zero);
        yield return Until.Seconds(2);
        HintDrag(new(-4, -4, 0), hold: 0.5f);
        yield return Caption("Drag & release to move", 1);
        HandOver(battery: 0.5f);
    }

    IEnumerator<Until?> JudgeMoving()
    {
        yield return Caption("Great!", 1.5f);
        LowerCaption();
        yield return Caption("Now, let's talk about the battery", 2);
        // Must change before the setup, since HandOver passes the stage to the hole: 3 - 2 leaves
        // a countdown of 1.
        stage = 2;
        Stage2Setup();
    }

    IEnumerator<Until?> Charging()
    {
        myUnit.ReturnTo(Vector3.Zero);
        staminaElement.Show();
        yield return Caption("The unit consumes battery as much as charged for shooting", 4);
        yield return Caption("The battery will be charged by 50% each turn", 4);
        yield return Caption("If the battery is enough, you can do a charge shot", 4);
        HintDrag(new(-6, -6, 0), hold: 1);
        yield return Caption("Drag widely and hold on for a while, and release!", 1);
        HandOver(battery: 1);
    }

    IEnumerator<Until?> JudgeCharging()
    {
        // The shot started from a full battery, so what is left tells its power: 0.3 leaves 0.7
        // and repeats the stage, 0.5 leaves 0.5 and passes.
        if (stamina > 0.5f)
        {
            Stage2Setup();
            yield break;
        }

        yield return Caption("Awesome", 2);
        indic.Active = false;
        yield return Caption("This time, let's play some pocket ball thing", 4);
        stage = 3;
        // Joins the rest test from now on; done here and not in the setup, which a failed try runs
        // again.
        units.Add(enemyUnit);
        Stage3Setup();
    }

    IEnumerator<Until?> Pocketing()
    {
        myUnit.ReturnTo(Vector3.Zero);
        yield return Caption("The blue unit is yours", 4);
        BringEnemy();
        yield return Caption("The red unit is an enemy", 4);
        HintDrag(new(-7, -5, 0), hold: 1);
        yield return Caption("Aim precisely to put the red unit into the hole", 1);
        HandOver(battery: 1);
    }

    IEnumerator<Until?> JudgePocketing()
    {
        // A falling unit is halted at once but shrinks over half a second, and IsCaptured goes by
        // its size, so a late fall needs this moment to show.
        yield return Until.Seconds(0.3f);
        if (!enemyUnit.IsCaptured)
        {
            StartRoutine(TryAgain(Stage3Setup));
            yield break;
        }

        yield return Caption("Perfect!", 2);
        yield return Caption("Okay, this will be the last one", 4);
        yield return Caption("This one is little bit tricky, so watch carefully", 4);
        stage = 4;
        Stage4Setup();
    }

    IEnumerator<Until?> TwoFingers()
    {
        BringEnemy();
        myUnit.ReturnTo(new(-12, -6, 0));
        yield return Caption("You can also hold the right button or Shift to move units", 4);
        HintTwoFingers();
        yield return Caption("Follow the movie's instruction", 4);
        // Waits until the video has moved to its corner; it stays enabled there until the shot is
        // judged.
        yield return Until.Done(StartRoutine(ShowVideo()));
        HandOver(battery: 1);
    }

    IEnumerator<Until?> JudgeTwoFingers()
    {
        yield return Until.Seconds(0.3f);
        (video.Enabled, videoFrame.Opacity) = (false, 0);
        StartRoutine(enemyUnit.IsCaptured ? Finish() : TryAgain(Stage4Setup));
    }

    IEnumerator<Until?> TryAgain(Action setup)
    {
        yield return Caption("Oops", 2);
        yield return Caption("let's try once more", 4);
        // Hidden until the setup brings it back, which in stage 3 happens only after the blue
        // unit's caption.
        enemyUnit.Owner.Active = false;
        setup();
    }

    IEnumerator<Until?> Finish()
    {
        // Stored before the farewell, so quitting during the captions does not lose it.
        MarkFinished();
        yield return Caption("Amazing!!!", 2);
        staminaElement.Hide();
        yield return Caption("You are all set now", 2);
        yield return Caption("See you somewhere in the universe", 2);
        yield return Caption("Enjoy your expedition!", 2);
        secondCamera.Priority = 15;
        yield return Until.Seconds(2);
        Leave();
    }

    void BringEnemy()
    {
        enemyUnit.Owner.Active = true;
        // Also restores the full size of a unit that shrank in the hole.
        enemyUnit.ReturnTo(enemyDefaultPosition);
    }
}
