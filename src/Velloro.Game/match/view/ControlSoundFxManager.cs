namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The hum whose pitch follows the power of the shot being aimed.</summary>
public sealed class ControlSoundFxManager : GameEntity
{
    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsControlTurn && GameScript.IsRunningMatch) StartRoutine(Hum(Player.CurrentPlayer));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // The sound outlives the scene, which may be left in the middle of an aim.
        SoundManager.Instance.ChangeContinuousFxPitch(0);
    }

    static IEnumerator<Until?> Hum(Player seat)
    {
        var pitch = 0f;
        while (GameScript.IsControlTurn && GameScript.IsRunningMatch)
        {
            pitch = 0;
            foreach (var unit in seat.Units) pitch = Math.Max(pitch, (unit?.controller.Power ?? 0) * 3);
            SoundManager.Instance.ChangeContinuousFxPitch(pitch);
            yield return null;
        }
        while (pitch > 0.2f && GameScript.IsRunningMatch)
        {
            SoundManager.Instance.ChangeContinuousFxPitch(pitch *= 0.8f);
            yield return null;
        }
        SoundManager.Instance.ChangeContinuousFxPitch(0);
    }
}
