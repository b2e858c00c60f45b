namespace Assets.Kestrune.Scripts.Entities;

/// <summary>A hole that opens once, after a set number of turns, and stays open.</summary>
public sealed class StaticHoleEntity : HoleEntity
{
    /// <summary>The post-simulation turns left until it opens; with 0 it is open from the start.</summary>
    public required int activeTurn;

    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsPostSimulationTurn && activeTurn > 0) CountDown(--activeTurn);
    }

    protected override void OnFirstFrame()
    {
        if (activeTurn == 1) ShowWarningUI();
        CountDown(activeTurn);
    }

    protected override void PlayOpeningSound() =>
        SoundManager.Instance.PlayFx(Cues.StillHoleOpens);
}
