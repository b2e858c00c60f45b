using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;
using Velloro.Sandbox;

namespace Velloro.Pilot;

/// <summary>Freezes its device now and then in the middle of a turn, for up to three seconds, as a busy machine would.</summary>
sealed class Stalls(Device device, int seed) : GameEntity
{
    const float LongestSeconds = 3;

    readonly Random chance = new(seed);

    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsPostSimulationTurn && chance.Next(2) == 0) StartRoutine(StallSoon());
    }

    IEnumerator<Until?> StallSoon()
    {
        yield return Until.Seconds(2 * chance.NextSingle());
        device.Stall(TimeSpan.FromSeconds(LongestSeconds * (0.1 + 0.9 * chance.NextSingle())));
    }
}
