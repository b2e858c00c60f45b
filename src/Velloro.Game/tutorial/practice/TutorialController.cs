namespace Assets.Kestrune.Scripts.Tutorial;

/// <summary>Holds the aim of the player's practice unit and turns it into a shot, which the battery pays for.</summary>
public sealed class TutorialController : Behaviour
{
    const float FullPowerSpeed = 50;

    public required Camera mainCamera;
    public required Body theRigidbody;
    public required TutorialAimUI aimUI;

    /// <summary>Radians, counter-clockwise from the table's x axis.</summary>
    public float aimingAngle;

    /// <summary>Off, the unit takes no order even at rest.</summary>
    public bool controllable = true;

    /// <summary>From 0 to 1, and never more than the battery holds.</summary>
    public float Power
    {
        get => aimUI.Power;
        set
        {
            aimUI.Power = Math.Clamp(value, 0, Math.Min(TutorialScript.Instance.stamina, 1));
            SoundManager.Instance.ChangeContinuousFxPitch(3 * Power);
        }
    }

    public Vector2 Cursor => mainCamera.PointOnTable(Input.Pointer);

    /// <summary>One finger pulls back from the unit; with two, the pointer shows where to shoot.</summary>
    public Vector2 CharacterOffsetFromCursor => (theRigidbody.Position - Cursor) * (Input.TouchCount < 2 ? 1 : -1);

    public bool OrderReceived => !controllable || theRigidbody.Velocity != Vector2.Zero;

    public bool CanAcceptOrder => !OrderReceived;

    public void KickBody(float aimAngle, float pow)
    {
        (aimingAngle, Power) = (aimAngle, pow);
        aimUI.Lock();
        theRigidbody.Velocity = new Vector2(MathF.Cos(aimAngle), MathF.Sin(aimAngle)) * FullPowerSpeed * Power;
        TutorialScript.Instance.stamina -= Power;
        Power = 0;
    }

    /// <summary>Makes the widget ready for another aim, with nothing showing yet.</summary>
    public void Move()
    {
        aimUI.Unlock();
        (Power, aimUI.controllableIndicator.Enabled, controllable) = (0, false, true);
    }

    protected override void OnFirstFrame() => Power = 0;

    // The hum outlives the scene, which may be left in the middle of an aim.
    protected override void OnDisabled() => SoundManager.Instance.ChangeContinuousFxPitch(0);
}
