using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

/// <summary>The match's four remote calls: sending them, and checking and applying the ones that arrive.</summary>
public sealed class RPCManager : RoomBehaviour
{
    const int ViewId = 2, BitsPerDefeat = 2;

    public static NetworkView networkView { get; private set; } = null!;

    /// <summary>This device plays every seat.</summary>
    public static bool IsOffline => Player.Players.All(seat => seat.IsLocal);

    /// <summary>
    /// Even the sender waits for the server's copy, so that every device applies shots in one order, and refuses the same
    /// late ones. The shot carries the turn it was aimed in.
    /// </summary>
    public static void CharacterKickBody(UnitEntity unit)
    {
        if (!unit.Player.IsMyControlTurn) return;
        var (angle, power) = (unit.controller.AimingAngle, unit.controller.Power);
        if (IsOffline) unit.controller.KickBodyResponse(angle, power);
        else networkView.Call(nameof(RPC_KickBody), Receivers.AllInOrder, unit.index, angle, power, GameScript.Turn);
    }

    public static void CharacterDead(UnitEntity unit, HoleEntity hole)
    {
        unit.Killed(hole);
        networkView.Call(nameof(RPC_CharacterDead), Receivers.Others, unit.index, hole.index);
    }

    public static void GameOver()
    {
        var flags = Player.Players.Sum(seat => (int)seat.DefeatType << BitsPerDefeat * seat.ID);
        networkView.Call(nameof(RPC_GameOver), Receivers.All, (byte)flags);
    }

    public static void SkipCurrentTurn(Player seat)
    {
        if (!Services.Rooms.IsMaster && !seat.IsOffline) networkView.Call(nameof(RPC_SkipCurrentTurn), Receivers.Master, seat.ID);
    }

    protected override void OnCreated()
    {
        networkView = Services.Rooms.CreateView(ViewId);
        Handle(nameof(RPC_KickBody), RPC_KickBody);
        Handle(nameof(RPC_CharacterDead), RPC_CharacterDead);
        Handle(nameof(RPC_GameOver), RPC_GameOver);
        Handle(nameof(RPC_SkipCurrentTurn), RPC_SkipCurrentTurn);

        static void Handle(string name, Action<ValueReader, MessageInfo> handler) =>
            networkView.Handle(name, (arguments, info) => PeerInput.Accept(name, info, () => handler(arguments, info)));
    }

    protected override void OnDestroyed() => networkView.Dispose();

    static void RPC_KickBody(ValueReader arguments, MessageInfo info)
    {
        var unit = PeerInput.At(UnitEntity.UnitEntities, arguments.Read<int>());
        var (angle, power, aimedIn) = (arguments.Read<float>(), arguments.Read<float>(), arguments.Read<int>());
        PeerInput.Require(float.IsFinite(angle) && float.IsFinite(power), "A number is not finite.");
        if (unit is not { IsDead: false }) return;

        RequirePlays(unit.Player, info);
        PeerInput.Require(unit.Player.AimsIn(aimedIn) && IsInTime(aimedIn, info.ServerTime), "It is out of turn.");
        unit.controller.KickBodyResponse(angle, power);
    }

    /// <summary>
    /// A shot counts in the control turn it was aimed in, and in the turn that follows until the table starts to play: a
    /// shot released in the last moments may reach the room just behind the end of its turn, before its sender has heard
    /// of that. Every device judges by the turn in the room's order and the server's stamp, so all judge alike.
    /// </summary>
    static bool IsInTime(int aimedIn, int sentAt)
    {
        var turn = GameScript.Turn;
        return turn == aimedIn || turn == aimedIn + 1 && unchecked(sentAt - GameScript.TurnStartTimestamp) < 0;
    }

    static void RPC_CharacterDead(ValueReader arguments, MessageInfo info)
    {
        var unit = PeerInput.At(UnitEntity.UnitEntities, arguments.Read<int>());
        var hole = PeerInput.At(HoleEntity.Instances, arguments.Read<byte>());
        unit?.Killed(hole ?? throw new InvalidDataException("There is no such hole."));
    }

    static void RPC_GameOver(ValueReader arguments, MessageInfo info)
    {
        PeerInput.RequireMaster(info);
        var flags = arguments.Read<byte>();
        foreach (var seat in Player.Players) seat.DefeatType = (DefeatType)(flags >> BitsPerDefeat * seat.ID & 0b11);
        GameScript.Instance?.GameOver();
    }

    static void RPC_SkipCurrentTurn(ValueReader arguments, MessageInfo info)
    {
        var seat = PeerInput.At(Player.Players, arguments.Read<int>());
        RequirePlays(seat, info);
        seat.SkipCurrentTurn();
    }

    static void RequirePlays(Player seat, MessageInfo info) =>
        PeerInput.Require(seat.IsPlayedBy(info.Sender), "The sender does not play that seat.");
}
