using Microsoft.AspNetCore.SignalR;
using Velloro.Protocol.Rooms;

namespace Velloro.Server;

/// <summary>One connection to the rooms hub: where it is, and the notices on their way to it.</summary>
sealed class RoomPeer(string userId, IClientProxy client, Action abort, int maxBacklogBytes) : IRoomPeer
{
    const int NoticeOverhead = 100;

    readonly Lock gate = new();
    readonly List<RoomNotice> backlog = [];
    int backlogBytes;
    bool sending;

    public string UserId => userId;

    /// <summary>The version whose lobby it has joined.</summary>
    public string? GameVersion { get; set; }

    public HostedRoom? Room { get; set; }

    public void Post(RoomNotice notice)
    {
        lock (gate)
        {
            if (backlogBytes > maxBacklogBytes) return;

            backlog.Add(notice);
            backlogBytes += NoticeOverhead + PayloadBytes(notice);
            if (sending)
            {
                if (backlogBytes > maxBacklogBytes) abort();
                return;
            }
            sending = true;
        }
        _ = SendBacklogAsync();
    }

    static int PayloadBytes(RoomNotice notice) => notice switch
    {
        RoomNotice.Observed observed => observed.Values.Length,
        RoomNotice.Called called => called.Arguments.Length,
        RoomNotice.Raised raised => raised.Content.Length,
        RoomNotice.RoomPropertiesChanged changed => Bytes(changed.Changes),
        RoomNotice.RoomPropertiesRefused refused => Bytes(refused.Changes),
        RoomNotice.PlayerPropertiesChanged changed => Bytes(changed.Changes),
        RoomNotice.PlayerEntered entered => Bytes(entered.Player.Properties),
        RoomNotice.Joined joined => Bytes(joined.Properties) + joined.Players.Sum(player => Bytes(player.Properties)),
        _ => 0,
    };

    static int Bytes(Dictionary<string, byte[]> table) => table.Sum(entry => entry.Key.Length + entry.Value.Length);

    // A send finishes at once while the client keeps up, so the usual notice leaves on the thread that posted it.
    async Task SendBacklogAsync()
    {
        while (TakeBacklog() is { } batch)
            await client.SendAsync(RoomCalls.Notify, batch);
    }

    RoomNotice[]? TakeBacklog()
    {
        lock (gate)
        {
            sending = backlog.Count > 0;
            RoomNotice[]? batch = sending ? [.. backlog] : null;
            backlog.Clear();
            backlogBytes = 0;
            return batch;
        }
    }
}
