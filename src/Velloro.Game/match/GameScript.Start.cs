using Velloro.Online.Rooms;
using Velloro.Protocol.Rooms;

namespace Assets.Kestrune.Scripts;

// The opening: the master deals out the dynamic holes' offsets along with a negative turn, and writes turn 1 a little later.
public sealed partial class GameScript
{
    const string OffsetsKey = "DynamicHoleOffsets";
    const float OpeningSeconds = 3;

    Routine? opening;

    public override void OnMasterChanged(RoomPlayer master)
    {
        // The old master left before the match began.
        if (Turn <= 0) AnnounceStart();
    }

    protected override void OnFirstFrame()
    {
        Database.Instance.BeginBattle();

        // Until the result says otherwise. A challenge is no part of the run, which may still be waiting to be claimed.
        if (GlobalScript.Instance.privateRoomName is null)
            Expedition.Instance.CompletedExpedition = ExpeditionCompleteState.Failed;

        foreach (var seat in Player.Players) seat.Stamina = seat.MaxStamina;
        gameScore.Initialize(Player.Me!, Player.Other!);
        After(0.1f, () =>
        {
            AnnounceStart();
            SetAimStreams(true);
            UIUtilis.FadeIn();
        });

        // The connection went while the scene was loading.
        if (Rooms.Room is null) OnConnectionLost(DisconnectCause.Dropped);
    }

    static void AnnounceStart()
    {
        if (!Rooms.IsMaster) return;

        var holes = HoleEntity.Instances.OfType<DynamicHoleEntity>().ToArray();
        holes.Shuffle();
        var offsets = holes.SelectMany((hole, place) => new[] { hole.index, (byte)(2 * place) }).ToArray();

        // Any negative turn will do, as long as writing it is a change.
        int turn;
        do turn = Rng.Range(-(1 << 30), -1);
        while (turn == Turn);
        Rooms.Room!.SetProperties(new() { [OffsetsKey] = offsets, [TurnKey] = turn });
    }

    void BeginOpening()
    {
        ReadHoleOffsets();
        opening?.Stop();
        opening = After(OpeningSeconds, () => Turn = 1);
    }

    static void ReadHoleOffsets()
    {
        foreach (var pair in (Rooms.Room?.Properties.GetValueOrDefault(OffsetsKey) as byte[] ?? []).Chunk(2))
        {
            if (pair is [var index, var offset] && HoleEntity.Instances.ElementAtOrDefault(index) is DynamicHoleEntity hole)
                hole.offset = offset;
            else
                DBG.LogWarning($"Dropped an offset for hole {pair[0]}, which is no dynamic hole.");
        }
    }
}
