namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>
/// Directs the practice table. Each of its four stages explains something, hands the player one shot and, once that has come
/// to rest, judges it: the stage is repeated or the next one starts.
/// </summary>
public sealed partial class TutorialScript : Behaviour
{
    const float RestingSpin = 720, RestingSqrSpeed = 0.6f;

    public required TutorialUnit myUnit, enemyUnit;
    public required TutorialController controller;
    public required TutorialHole hole;
    public required Label tutorialDescription;
    public required Bar staminabar;
    public required AnimatedElement staminaElement;
    public required SceneObject skipButton;

    /// <summary>The circle beyond which a drag charges, shown until the player has charged a shot.</summary>
    public required SceneObject indic;

    /// <summary>The view that the farewell moves to.</summary>
    public required RigCamera secondCamera;

    /// <summary>The battery, from 0 to 1.</summary>
    public float stamina = 0.5f;

    /// <summary>The player may aim.</summary>
    public bool isControlTurn;

    /// <summary>A shot is moving.</summary>
    public bool isPhysicsTurn;

    readonly List<TutorialUnit> units = [];
    Vector3 enemyDefaultPosition;
    bool leaving;

    public static TutorialScript Instance { get; private set; } = null!;

    public int stage { get; private set; } = 1;

    /// <summary>Shows the battery as the shot being aimed would leave it.</summary>
    public float tempStamina { set => staminabar.Value = value; }

    public void OnSkipTutorialButtonTapped()
    {
        MarkFinished();
        handSequence?.Stop();
        Leave();
    }

    protected override void OnCreated()
    {
        Instance = this;
        enemyDefaultPosition = enemyUnit.Owner.Position;
        handZeroPosition = hand.Owner.LocalPosition;
        enemyUnit.Owner.Active = skipButton.Active = false;
        (videoOverlay.Opacity, videoFrame.Opacity, videoFrame.Scale, video.Enabled) = (0, 0, Vector2.Zero, false);
        SequenceInit();
    }

    // A match steps the physics by hand.
    protected override void OnEnabled() => Physics.AutomaticStepping = true;

    protected override void OnDisabled() => Physics.AutomaticStepping = false;

    protected override void OnFirstFrame()
    {
        UIUtilis.FadeIn();
        CameraBehaviour.Instance?.Vignette(VignettePower.None);
        Stage1Setup();
    }

    protected override void OnFixedStep()
    {
        if (isPhysicsTurn) CheckStop();
    }

    static void MarkFinished() => Preferences.Set(TutorialExtension.FinishedBattleTutorialKey, 1);

    void HandOver(float battery)
    {
        tempStamina = stamina = battery;
        hole.SetupWithStage(stage);
        controller.Move();
        isControlTurn = controller.aimUI.controllableIndicator.Enabled = skipButton.Active = true;
        SoundManager.Instance.BGMVolumeChange(0.5f);
    }

    void CheckStop()
    {
        if (handSequence is { IsCompleted: false }) SequenceInit();
        if (units.Sum(unit => Math.Abs(unit.theRigidbody.AngularVelocity)) >= RestingSpin
            || units.Sum(unit => unit.theRigidbody.Velocity.LengthSquared()) >= RestingSqrSpeed) return;

        foreach (var unit in units) unit.UnitInit();
        isPhysicsTurn = false;
        CheckStageClear();
    }

    void Leave()
    {
        if (leaving) return;
        leaving = true;
        UIUtilis.FadeOut();
        After(UIUtilis.FadeSeconds, GlobalScript.Instance.GotoMainMenu);
    }
}
