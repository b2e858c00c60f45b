using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts;

// The turn cycle. From turn 1 on it runs post-simulation, control, physics, with the next seat acting in each new cycle.
public sealed partial class GameScript
{
    public const int Phases = 3;
    public const int FirstControlTurn = 2;

    const string TurnKey = "Turn", TurnStartKey = "TStart";

    /// <summary>The last turn that the room announced.</summary>
    int announcedTurn;

    /// <summary>The last turn that began on this device.</summary>
    int oldTurn = int.MaxValue;

    /// <summary>The master has asked for the next turn, and waits for the room to confirm it.</summary>
    bool waitUpdateTurn;

    /// <summary>The turn that the master asked for last.</summary>
    int requestedTurn;

    /// <summary>The seconds that a skipped turn has left.</summary>
    float turnThreshold;

    /// <summary>Negative while the match opens, and 0 without a room. Only the master can set it.</summary>
    public static int Turn
    {
        get => Instance?.finishingTurn ?? Rooms.Room?.Properties.GetValueOrDefault(TurnKey) as int? ?? 0;
        set
        {
            if (!Rooms.IsMaster) return;

            // Compare-and-set keeps a turn from being advanced twice.
            PropertyTable expected = new() { [TurnKey] = value - 1, [TurnStartKey] = TurnWrittenAt };
            PropertyTable changes = new() { [TurnKey] = value, [TurnStartKey] = Rooms.ServerTime };
            Rooms.Room!.SetProperties(changes, value > FirstControlTurn ? expected : null);
        }
    }

    public static bool IsControlTurn => Turn % Phases == FirstControlTurn;

    /// <summary>Any turn but a control turn: the post-simulation turn is stepped as well.</summary>
    public static bool IsPhysicsTurn => !IsControlTurn;

    public static bool IsPostSimulationTurn => Turn % Phases == 1;

    /// <summary>The number of the cycle, from 1.</summary>
    public static int DisplayTurn => Turn / Phases + 1;

    public static int TurnStartTimestamp => unchecked(TurnWrittenAt + Config.TurnStartDelayMilliseconds);
    public static int TurnEndTimestamp => unchecked(TurnStartTimestamp + Player.CurrentPlayer.TurnTimeoutMilliseconds);

    /// <summary>In seconds.</summary>
    public static float CurrentTurnLeftTime => Math.Max(0, MillisecondsUntil(TurnEndTimestamp)) * 0.001f;

    public static float CurrentTurnLeftTimeRatio =>
        Math.Clamp(MillisecondsUntil(TurnEndTimestamp) * Player.CurrentPlayer.TurnTimeoutMillisecondsInverse, 0, 1);

    static int TurnWrittenAt => Rooms.Room?.Properties.GetValueOrDefault(TurnStartKey) as int? ?? 0;

    /// <summary>Passes the local player's turn.</summary>
    public void Skip()
    {
        SoundManager.Instance.PlayFx(Cues.Skip);
        Player.Me?.SkipCurrentTurn();
    }

    /// <summary>
    /// Asks again for a next turn that the room has not confirmed. Once the room has moved on, by this request or another,
    /// asking again would skip a turn.
    /// </summary>
    public void Resume()
    {
        if (waitUpdateTurn && Turn == requestedTurn - 1) Turn = requestedTurn;
    }

    public void UpdateFrameRate()
    {
        if (!IsGameOver) Application.TargetFrameRate = Config.FrameRate;
    }

    public override void OnRoomPropertiesChanged(PropertyTable changes)
    {
        if (Turn == announcedTurn) return;
        FinishTurn(announcedTurn);
        announcedTurn = Turn;

        // A control turn is not left to the next frame: one of its shots may be right behind, and needs its stamina.
        if (Turn <= 0) BeginOpening();
        else if (IsControlTurn) EnterTurn();
    }

    /// <summary>The room refused a turn, as somebody wrote between. What it holds now is here, so a new try can win.</summary>
    public override void OnRoomPropertiesRefused(PropertyTable changes) => Resume();

    public override void OnUpdate()
    {
        if (IsControlTurn && Turn == oldTurn && MayEndTurn && IsControlTurnOver(Player.CurrentPlayer)) EndTurn();
    }

    bool MayEndTurn => Rooms.IsMaster && !waitUpdateTurn && !IsGameOver;

    // The server clock is 32 bits of milliseconds and wraps every 49 days, so compare by difference.
    static int MillisecondsUntil(int timestamp) => unchecked(timestamp - Rooms.ServerTime);

    /// <summary>Begins the turn on this device, unless it has begun already.</summary>
    /// <returns>False if the match has ended instead, or is about to.</returns>
    bool EnterTurn()
    {
        if (Turn == oldTurn) return true;
        CheckGameOver();
        if (IsGameOver) return false;

        // The master is ending the match just now. A hole that opened here meanwhile would sink units on this device alone.
        if (!IsControlTurn && Player.Players.Any(seat => seat.CharacterCount == 0)) return false;

        (oldTurn, waitUpdateTurn, physicsFrame, moveNextTurnCount) = (Turn, false, 0, 0);
        if (IsControlTurn) PrepareControlTurn();
        OnTurnChanged();
        return true;
    }

    void PrepareControlTurn()
    {
        (turnThreshold, syncPhysicsFrame) = (1, Config.PhysicsFrameSkipCountInBegin);
        WeighUnits(static _ => 0);
        var seat = Player.CurrentPlayer;
        seat.Stamina = Math.Min(seat.Stamina + seat.StaminaRegenRate, seat.MaxStamina);
    }

    bool IsControlTurnOver(Player seat)
    {
        if (MillisecondsUntil(TurnEndTimestamp) < 0) return true;
        if (!seat.IsMyControlTurn) return (turnThreshold -= Time.Delta) <= 0;
        return seat.IsExhausted || seat.OrderCount >= Math.Min(seat.CharacterCount, seat.Operator.OrderLimit);
    }

    void EndTurn()
    {
        (waitUpdateTurn, requestedTurn) = (true, Turn + 1);
        Turn = requestedTurn;
    }

    void OnTurnChanged()
    {
        if (IsControlTurn)
        {
            CameraBehaviour.Instance?.Vignette(Player.CurrentPlayer.IsMe ? VignettePower.None : VignettePower.Strong);
            SoundManager.Instance.PlayFx(Cues.TurnChange);
            After(cameraMotionDuration, UpdateFrameRate);
            gameScore.ResetTurn();
        }
        else
        {
            UpdateFrameRate();
            if (!IsPostSimulationTurn)
            {
                CameraBehaviour.Instance?.Vignette(VignettePower.Medium);
                if (Player.Players.Any(seat => seat.OrderCount > 0)) SoundManager.Instance.PlayFx(Cues.Shot);
            }
        }
        entities.ForEach(Turn, static (entity, turn) => entity.OnTurnChanged(turn));
    }
}
