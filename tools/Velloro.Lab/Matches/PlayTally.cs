using System.Numerics;
using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Lab;

/// <summary>
/// Counts on the table what each seat played: its shots, how long each turn's shots took to come to rest, and the AI's shots
/// that head nowhere its rules aim.
/// </summary>
sealed class PlayTally : GameEntity
{
    /// <summary>The most that a shot may head away from an aim, in radians: what its trip through the room may round.</summary>
    const float AimTolerance = 0.002f;

    int restingSteps = -1;

    /// <summary>By seat: the units launched.</summary>
    public int[] Shots { get; } = new int[Player.Players.Length];

    /// <summary>Of every physics turn that had a shot.</summary>
    public List<double> RestSeconds { get; } = [];

    public int AiShots { get; private set; }

    /// <summary>The AI's shots that head where none of its aims would.</summary>
    public List<string> AstrayAiShots { get; } = [];

    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsPhysicsTurn || GameScript.IsPostSimulationTurn) return;

        var launched = UnitEntity.UnitEntities.OfType<UnitEntity>().Where(unit => !unit.IsDead && IsMoving(unit)).ToList();
        foreach (var unit in launched)
        {
            Shots[unit.Player.ID]++;
            if (unit.Player.IsAI) JudgeAim(unit);
        }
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

    /// <summary>
    /// The AI aims a unit straight at an enemy, at it a little to the side, at it with a cut that its hole and the line give,
    /// or straight away from a hole. Nothing has moved since it aimed, so its shot's heading must be one of those.
    /// </summary>
    void JudgeAim(UnitEntity unit)
    {
        AiShots++;
        var heading = Heading(unit.rigidbody.Velocity);
        var origin = unit.Position;
        var holes = HoleEntity.ActiveHolePositions.ToArray();
        List<float> aims = [.. holes.Select(hole => Heading(origin - hole))];
        foreach (var enemy in unit.Player.OffendPlayer.LivingUnits)
        {
            var line = enemy.Position - origin;
            var straight = Heading(line);
            aims.AddRange([straight, straight + 0.05f]);
            if (holes.Length == 0) continue;
            var hole = holes.MinBy(hole => Vector2.DistanceSquared(hole, enemy.Position));
            foreach (var degrees in new[] { DegreesBetween(line, hole - enemy.Position), DegreesBetween(line, hole - origin) })
                aims.Add(straight + float.DegreesToRadians(degrees / line.Length() * 2));
        }
        var nearest = aims.Select(aim => Off(heading, aim)).DefaultIfEmpty(float.PositiveInfinity).Min();
        if (nearest > AimTolerance)
            AstrayAiShots.Add($"turn {GameScript.Turn}: heading {float.RadiansToDegrees(heading):0.0}°, "
                + $"{float.RadiansToDegrees(nearest):0.0}° from the nearest of its {aims.Count} aims");
    }

    static float Heading(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    static float Off(float one, float other) => MathF.Abs(MathF.IEEERemainder(one - other, MathF.Tau));

    static float DegreesBetween(Vector2 a, Vector2 b) =>
        float.RadiansToDegrees(MathF.Abs(MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b))));

    static bool IsMoving(UnitEntity unit) => unit.rigidbody.Velocity != Vector2.Zero || unit.rigidbody.AngularVelocity != 0;
}
