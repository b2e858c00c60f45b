/*
 * Switches views by changing camera priorities, and drives the noise of all three cameras from one
 * stored shake amount. ShakeIt raises that amount, and the Shake routine applies and shrinks it
 * frame by frame until the physics turn ends.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>Picks the view for the kind of turn, and shakes it after crashes.</summary>
public sealed class CameraRigController : GameEntity
{
    // The normal camera's priority lies between the tilted one's two.
    const int DollyDone = 5, TiltedIdle = 9, TiltedLive = 10;

    public required RigCamera normalCamera;
    public required RigCamera tiltedCamera;
    public required RigCamera dollyCamera;

    public float shakeAmount { get; private set; }

    /// <summary>
    /// Crashes do not add up: 0.3 after 0.8 leaves 0.8.
    /// </summary>
    public void ShakeIt(float amount) => shakeAmount = Math.Max(shakeAmount, amount);

    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsControlTurn)
        {
            tiltedCamera.Priority = TiltedIdle;
            return;
        }

        // The tilted view is raised only if some unit is already moving as the turn changes; empty
        // places in the list are skipped.
        if (UnitEntity.UnitEntities.Any(unit => unit is not null && unit.rigidbody.Velocity != Vector2.Zero))
            tiltedCamera.Priority = TiltedLive;
        StartRoutine(Shake());
    }

    protected override void OnFirstFrame()
    {
        After(0.5f, DollyStop);
        normalCamera.Noise.Frequency = tiltedCamera.Noise.Frequency = dollyCamera.Noise.Frequency = Config.CameraShakingFrequency;
    }

    void DollyStop() => dollyCamera.Priority = DollyDone;

    IEnumerator<Until?> Shake()
    {
        while (GameScript.IsPhysicsTurn)
        {
            SetAmplitude(shakeAmount * Config.CameraShakingPower);
            shakeAmount *= Config.CameraShakingReduceRate;
            yield return null;
        }
        // Clears the stored amount too, so that what is left does not carry into the next physics
        // turn.
        SetAmplitude(shakeAmount = 0);
    }

    void SetAmplitude(float amplitude) =>
        normalCamera.Noise.Amplitude = tiltedCamera.Noise.Amplitude = dollyCamera.Noise.Amplitude = amplitude;
}
