/*
 * Shows a short banner as each control turn starts, worded for the local player's side or the
 * other.
 */
namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>Announces whose turn it is with a banner.</summary>
public sealed class InGameNotficationManager : GameEntity
{
    public override void OnTurnChanged(int turn)
    {
        if (!GameScript.IsControlTurn) return;
        // The pattern fails on a null Player.Me, which therefore gets the enemy banner.
        var (template, title) = Player.Me is { IsMyControlTurn: true }
            ? (NotificationNames.InGameMyTeam, "Your\nTurn")
            : (NotificationNames.InGameEnemyTeam, "Enemy\nTurn");
        Notifications.Show(template, new Notice(title) { Lifetime = 1.2f });
    }
}
