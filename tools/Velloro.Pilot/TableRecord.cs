using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Pilot;

/// <summary>How one device's own table stood when a turn ended: what the two devices of a match must agree on.</summary>
/// <param name="Turn">The control turn that was beginning, or the turn in which the match ended.</param>
/// <param name="Stamina">By seat.</param>
/// <param name="Scores">By seat: the other seat's units that this device has counted as lost.</param>
/// <param name="Winner">As the table shows it, and once the match is over, as the device has settled it too.</param>
/// <param name="IsEnd">Taken once the match was over on the device.</param>
public sealed record TableRecord(int Turn, UnitRecord[] Units, float[] Stamina, int[] Scores, string Winner, bool IsEnd)
{
    public static TableRecord Take()
    {
        // A lost unit leaves its slot once it has fallen, sooner on one device than on the other.
        UnitRecord[] units =
        [
            .. UnitEntity.UnitEntities.Select((unit, index) => unit is { IsDead: false }
                ? new UnitRecord(index, unit.Position, unit.rigidbody.Rotation, Lives: true)
                : new UnitRecord(index, default, 0, Lives: false)),
        ];
        var left = Player.Players.Select(seat => seat.LivingUnits.Count()).ToArray();
        var winner = (left[0] > 0, left[1] > 0) switch
        {
            (true, false) => "seat 0",
            (false, true) => "seat 1",
            (false, false) => "a draw",
            _ => "nobody yet",
        };

        var match = GameScript.Instance!;
        var score = match.gameScore;
        var (me, other) = (Player.Me!.ID, Player.Other!.ID);
        var scores = new int[Player.Players.Length];
        (scores[me], scores[other]) = (score.enemyUnitKilledCount, score.myUnitKilledCount);
        if (match.IsGameOver)
        {
            winner += score.Result switch
            {
                GameScore.GameResult.Win => $", settled as won by seat {me}",
                GameScore.GameResult.Lose => $", settled as won by seat {other}",
                _ => ", settled as a draw",
            };
        }
        return new(GameScript.Turn, units, [.. Player.Players.Select(seat => seat.Stamina)], scores, winner, match.IsGameOver);
    }
}
