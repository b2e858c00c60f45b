using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Pilot;

/// <summary>
/// Tallies a match from the table itself, a look each frame: which units are still on it and whose they are, the hole that
/// took each one, whose shots are playing out, and which of the player's units have been shot. So what a match gives the run
/// does not rest on the game's own record of it, and where the two differ, that is a fault.
/// </summary>
sealed class MatchWatch
{
    GameScript? script;

    // The match was watched from before its first shot, every unit was seen on the table, and none left it unseen.
    bool isWhole;
    bool isOver;
    int? result;
    int lastTurn;
    readonly bool[] seen = new bool[Config.MaxCharacterPerGame], onTable = new bool[Config.MaxCharacterPerGame];
    readonly HashSet<int> shot = [];
    readonly Dictionary<int, HoleEntity> sunk = [];
    int kills, multiple, oneShotTwo, dynamicHole, lost, turnKills;
    bool isQuarrelled;

    /// <summary>Takes a look at the table; at the look that sees the match end, tells whether it was watched whole.</summary>
    public bool? Look()
    {
        if (GameScript.Instance is not { } now) return null;
        if (now != script) Begin(now);
        // The table is left to its scene's end once the match is over.
        if (isOver) return null;

        var turn = GameScript.Turn;
        var me = Player.Me;
        if (me is null) return null;

        for (var i = 0; i < onTable.Length; i++)
        {
            var unit = UnitEntity.UnitEntities[i];
            if (!seen[i] && unit is not null)
            {
                (seen[i], onTable[i]) = (true, !unit.IsDead);
                if (unit.IsDead) isWhole = false;
            }
            if (!onTable[i] || unit is { IsDead: false }) continue;
            onTable[i] = false;
            if (unit is null)
            {
                isWhole = false;
                continue;
            }
            if (unit.IsMine)
            {
                lost++;
                continue;
            }
            kills++;
            var hole = sunk.GetValueOrDefault(i) ?? HoleAt(unit);
            if (hole is null) isWhole = false;
            if (hole is DynamicHoleEntity) dynamicHole++;
            // It fell since the last look: when the turn changed in between, and the two turns were not both the player's
            // shots playing out or both not, the table cannot tell whose shots took it.
            var byMe = PlaysOut(me, turn);
            if (byMe != PlaysOut(me, lastTurn)) isWhole = false;
            if (byMe) turnKills++;
        }

        if (turn != lastTurn && GameScript.IsControlTurn) CloseTurn();
        // A shot sets its unit going on a still table; one that reaches the room just after the aiming turn sets the
        // unit's power, which the turn's change has cleared.
        foreach (var unit in me.Units)
        {
            if (unit is not { IsDead: false }) continue;
            if (me.AimsIn(turn) && unit.rigidbody.Velocity != Vector2.Zero
                || me.AimsIn(turn - 1) && unit.controller.Power > 0)
                shot.Add(unit.index);
        }
        lastTurn = turn;

        if (now.IsGameOver && !isOver)
        {
            isOver = true;
            CloseTurn();
            var (mine, theirs) = (me.LivingUnits.Count(), Player.Other!.LivingUnits.Count());
            // A seat that left loses whatever it had on the table, and whether the room counted it as gone when the match
            // ended is not on the table: then the result stays the game's.
            result = (mine, theirs) switch
            {
                _ when Player.Players.Any(seat => seat is { IsOffline: true, IsAI: false }) => null,
                (0, 0) => Holdings.Match.Draw,
                (0, _) => Holdings.Match.Loss,
                (_, 0) => Holdings.Match.Win,
                _ => null,
            };
            return isWhole;
        }
        return null;
    }

    /// <summary>Notes units that the monkey itself sank, away from the hole it named, to hand a match a result.</summary>
    public void Sank(IEnumerable<UnitEntity> units, HoleEntity hole)
    {
        foreach (var unit in units) sunk[unit.index] = hole;
    }

    /// <summary>
    /// The facts of the finished match that the record belongs to, as far as the table shows them; null if this watch did
    /// not see that match whole. Kills on the move rest on the bounces that the game counts, and the day's first win on its
    /// count of the day's wins, so those stay the record's.
    /// </summary>
    public Holdings.Match? Facts(GameScore score)
    {
        if (!isOver || !isWhole || script?.gameScore != score) return null;
        return new(result ?? (int)score.Result, kills, multiple, oneShotTwo, score.dynamicKillCount, dynamicHole, lost,
            score.isFirstWinningOfDay);
    }

    /// <summary>Once a match, what the game's record says that the table did not show.</summary>
    public string? Quarrel()
    {
        if (isQuarrelled || GameScore.lastGameScore is not { } score || Facts(score) is not { } seen) return null;
        var told = Holdings.Match.Of(score);
        if (told == seen) return null;
        isQuarrelled = true;
        return $"The game scored the match as {told}, where the table showed {seen}.";
    }

    void Begin(GameScript now)
    {
        (script, isOver, result, isQuarrelled, lastTurn) = (now, false, null, false, GameScript.Turn);
        (kills, multiple, oneShotTwo, dynamicHole, lost, turnKills) = (0, 0, 0, 0, 0, 0);
        shot.Clear();
        sunk.Clear();
        isWhole = lastTurn <= GameScript.FirstControlTurn && !now.IsGameOver;
        Array.Clear(seen);
        Array.Clear(onTable);
    }

    // The player's round of shots ends where the next aiming turn begins.
    void CloseTurn()
    {
        if (turnKills > 1) multiple++;
        if (turnKills > 1 && shot.Count == 1) oneShotTwo++;
        turnKills = 0;
        shot.Clear();
    }

    /// <summary>Whether the seat's shots are playing out in that turn, or the table is settling after them.</summary>
    static bool PlaysOut(Player seat, int turn)
    {
        var inRound = (turn - GameScript.FirstControlTurn) % (GameScript.Phases * Player.Players.Length);
        return inRound != GameScript.Phases * seat.ID && inRound / GameScript.Phases == seat.ID;
    }

    /// <summary>
    /// The open hole that a unit lies in: a unit stops where a hole takes it. Null when no open hole, or more than one,
    /// holds it, as when the hole has closed since.
    /// </summary>
    static HoleEntity? HoleAt(UnitEntity unit)
    {
        var holding = HoleEntity.Instances.OfType<HoleEntity>().Where(hole => hole.IsActived
            && Vector2.DistanceSquared(hole.Position, unit.Position) < hole.radius * hole.radius).Take(2).ToList();
        return holding.Count == 1 ? holding[0] : null;
    }
}
