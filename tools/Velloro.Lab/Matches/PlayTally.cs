using System.Numerics;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Lab;

/// <summary>Counts on the table what each seat played: its shots, and how long each turn's shots took to come to rest.</summary>
sealed class PlayTally : GameEntity
{
    int restingSteps = -1;

    /// <summary>By seat: the units launched.</summary>
    public int[] Shots { get; } = new int[Player.Players.Length];

    /// <summary>Of every physics turn that had a shot.</summary>
    public List<double> RestSeconds { get; } = [];

    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsPhysicsTurn || GameScript.IsPostSimulationTurn) return;

        var launched = UnitEntity.UnitEntities.OfType<UnitEntity>().Where(unit => !unit.IsDead && IsMoving(unit)).ToList();
        foreach (var unit in launched) Shots[unit.Player.ID]++;
        restingSteps = launched.Count > 0 ? 0 : -1;
    }

    public override void OnAfterSimulated()
    {
        if (restingSteps < 0 || GameScript.Instance!.IsCatchingUp) return;

        restingSteps++;
        if (UnitEntity.UnitEntities.OfType<UnitEntity>().Any(unit => !unit.IsDead && IsMoving(unit))) return;
        RestSeconds.Add(restingSteps * Config.FixedUpdateSeconds);
        restingSteps = -1;
    }

    static bool IsMoving(UnitEntity unit) => unit.rigidbody.Velocity != Vector2.Zero || unit.rigidbody.AngularVelocity != 0;
}
