namespace Assets.Kestrune.Scripts.Entities;

/// <summary>A hole that opens on a cycle, each time for a single post-simulation turn.</summary>
public sealed class DynamicHoleEntity : HoleEntity
{
    const int WarningTurns = 2;

    public required DynamicHoleConfig config;

    /// <summary>The display turns by which its cycle is held back; the master deals these out at the start.</summary>
    public int offset = 5;

    public override void OnTurnChanged(int turn)
    {
        var elapsed = GameScript.DisplayTurn - offset;
        if (elapsed <= WarningTurns) return;

        var phase = elapsed % (config.duration + config.delay + WarningTurns);
        if (GameScript.IsControlTurn) DeactiveHole();
        else if (GameScript.IsPostSimulationTurn && phase <= WarningTurns) CountDown(WarningTurns - phase);
    }

    protected override void PlayOpeningSound() => SoundManager.Instance.PlayFx(Cues.MovingHoleOpens);
}
