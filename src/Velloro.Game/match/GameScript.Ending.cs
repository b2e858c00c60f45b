/*
 * Detects the end of a match and takes the local player out of it. CheckGameOver marks defeated
 * seats on the master and calls RPCManager.GameOver; GameOver settles the record and opens the
 * result scene. ResignGame and OnConnectionLost return to the main menu through Leave. All three
 * endings compete for one flag in ClaimEnding.
 */
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

// The three ways out of a match: its end, a resignation and a lost connection. Only the first of them to happen counts.
public sealed partial class GameScript
{
    bool alreadyGameOverProcessed;

    public bool IsGameOver { get; private set; }

    /// <summary>On the master: ends the match for everyone if a seat has no units left, or its player has gone.</summary>
    public void CheckGameOver()
    {
        if (!Rooms.IsMaster || IsGameOver) return;

        foreach (var seat in Player.Players)
        {
            // An absent human is marked as having left even with no units remaining; an AI seat
            // can lose only by running out of units.
            if (seat is { IsOffline: true, IsAI: false }) seat.DefeatType = DefeatType.LeaveGame;
            else if (seat.CharacterCount == 0) seat.DefeatType = DefeatType.Eleminated;
        }
        if (Player.Players.Any(seat => seat.IsDefeat)) RPCManager.GameOver();
    }

    /// <summary>Settles the local player's record by the seats' defeats, and opens the result screen over the table.</summary>
    public void GameOver()
    {
        // Set before the claim, so turns and snapshots stop even if another ending came first.
        IsGameOver = true;
        SetAimStreams(false);
        if (!ClaimEnding()) return;

        // Kills of the last round are still in the per-turn counters and must be scored before the
        // record is settled.
        gameScore.ResetTurn();
        // Two defeated seats, or none, make a draw.
        var result = (Player.Me!.IsDefeat, Player.Other!.IsDefeat) switch
        {
            (true, false) => GameScore.GameResult.Lose,
            (false, true) => GameScore.GameResult.Win,
            _ => GameScore.GameResult.Draw,
        };
        var profile = UserProperties.MyProperties.Profile;
        // These flags hold only while the profile's counts for today exclude this match.
        gameScore.isFirstKillOfDay = profile.TodayKills == 0 && gameScore.killCount > 0;
        gameScore.isFirstWinningOfDay = profile.TodayWins == 0 && result == GameScore.GameResult.Win;
        gameScore.GameOver(result);
        GameScore.lastGameScore = gameScore;

        if (Stage.ActiveScene.Name == SceneNames.ResultScene) return;
        Stage.LoadOnTop(SceneNames.ResultScene);
        After(2, () =>
        {
            CameraBehaviour.Instance?.UiCamera?.Active = false;
            CameraBehaviour.Instance?.effect.Enabled = false;
        });
    }

    public void ResignGame()
    {
        if (ClaimEnding()) Resign().Forget();
    }

    public override void OnConnectionLost(DisconnectCause cause)
    {
        // Logging precedes the claim, so a connection lost after another ending is still recorded.
        DBG.LogWarning($"Lost the connection to the match: {cause}");
        if (cause == DisconnectCause.UserLimit) DBG.LogError("!IMPORTANT: Disconnect by server user limit");
        if (cause == DisconnectCause.ServerFull) DBG.LogError("!IMPORTANT: Max CCU reached");
        if (!ClaimEnding()) return;

        var message = cause switch
        {
            DisconnectCause.UserLimit => Config.Script.disconnectByServerUserLimit,
            DisconnectCause.Untrusted => Config.Script.securityExceptionOnConnect,
            DisconnectCause.Unreachable => Config.Script.exceptionOnConnect,
            DisconnectCause.InvalidRegion => Config.Script.invalidRegion,
            DisconnectCause.ServerFull => Config.Script.serverMaxCcuReachedMessage,
            _ => Config.Script.connectionFailDefault,
        };
        Leave(UIUtilis.ShowNotificationWithAwait(Config.Script.serverErrorTitle, message)).Forget();
    }

    /// <summary>
    /// The assignment yields true, so the first caller gets true and later ones false.
    /// </summary>
    bool ClaimEnding() => !alreadyGameOverProcessed && (alreadyGameOverProcessed = true);

    async Task Resign()
    {
        SoundManager.Instance.PlayFx(Cues.GoHome);
        UIUtilis.FadeOut();
        gameScore.GameOver(GameScore.GameResult.Lose);
        try
        {
            await Database.Instance.AfterGameOver(gameScore);
        }
        catch (Exception failure)
        {
            // A failed save is only logged, so the player still reaches the menu.
            DBG.LogError($"Could not save the resignation: {failure.Message}");
        }
        await Leave(Task.CompletedTask);
    }

    async Task Leave(Task noticeClosed)
    {
        // The notice is already open during this delay. The room is left without waiting for it to
        // close, but the menu waits for both.
        await Delay(2);
        Rooms.LeaveRoom(keepPlace: true);
        await noticeClosed;
        GlobalScript.Instance.GotoMainMenu();
    }
}
