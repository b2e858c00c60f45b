/*
 * Recolours the seat panels and the clock when a turn change brings a control turn; the first
 * frame shows each side's colour with no turn lit.
 */
using Assets.Kestrune.Scripts.Entities;

namespace Velloro.Scenes.Match.Looks;

/// <summary>Colours the HUD by who sits where and whose turn it is.</summary>
sealed class TurnHighlight : GameEntity
{
    public required SeatPanel[] seats;
    public required Image clock;

    public override void OnTurnChanged(int turn)
    {
        if (GameScript.IsControlTurn) Show(Player.CurrentPlayer);
    }

    protected override void OnFirstFrame() => Show(null);

    void Show(Player? playing)
    {
        // Panels and players are paired by index, so seats must follow the order of
        // Player.Players.
        foreach (var (seat, panel) in seats.Index()) panel.Show(Player.Players[seat].TeamColor, Player.Players[seat] == playing);
        clock.Color = playing?.TeamColor ?? Theme.Line;
    }
}
