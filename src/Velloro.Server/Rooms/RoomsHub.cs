/*
 * Gives each admitted connection a session, which is a RoomPeer with an optional rate limiter, and
 * passes its requests to the RoomDirectory. The session is kept in Context.Items, because SignalR
 * makes a new hub object for each call. A connection that the directory refuses gets a null
 * session: its requests are ignored, and its end is not reported to the directory, which did not
 * count it.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;
using Velloro.Protocol.Rooms;

namespace Velloro.Server;

/// <summary>The door to the rooms. It admits connections, and closes any that sends garbage or too much.</summary>
sealed class RoomsHub(RoomDirectory directory, ServerSettings settings) : Hub
{
    const int BurstSeconds = 3;

    /// <summary>Null if the connection was refused.</summary>
    Session? Current => Context.Items[typeof(Session)] as Session;

    public override Task OnConnectedAsync()
    {
        var peer = new RoomPeer(Context.UserIdentifier!, Clients.Caller, Context.Abort, settings.Rooms.MaxBacklogBytes);
        var refusal = directory.TryConnect(peer);
        Context.Items[typeof(Session)] = refusal is null ? new Session(peer, CreateLimiter()) : null;
        if (refusal is { } cause)
        {
            // The client hangs up once it has read why; one that does not is hung up on.
            peer.Post(new RoomNotice.Ended(cause));
            new CancellationTokenSource(Wire.Silence).Token.Register(Context.Abort);
        }
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (Current is { } session) directory.Disconnect(session.Peer);
        return Task.CompletedTask;
    }

    [HubMethodName(RoomCalls.Request)]
    public void Request(RoomRequest[]? batch)
    {
        if (Current is not { } session) return;

        // The whole batch is checked and paid for before any of it is handled, so a bad one has no
        // effect on the rooms.
        if (batch is null || !Array.TrueForAll(batch, RoomRequest.IsWellFormed) || !session.MayAsk(batch.Length))
        {
            Context.Abort();
            return;
        }

        foreach (var request in batch) directory.Handle(session.Peer, request);
    }

    /// <summary>
    /// No timer refills the bucket; MayAsk does. At 100 requests a second it holds 300, so a client
    /// may send 300 at once and then 100 a second.
    /// </summary>
    TokenBucketRateLimiter? CreateLimiter() => RateLimits.IsExempt(Context.GetHttpContext()!, settings) ? null : new(new()
    {
        TokenLimit = settings.Rooms.RequestsPerSecond * BurstSeconds,
        TokensPerPeriod = settings.Rooms.RequestsPerSecond,
        ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        AutoReplenishment = false,
    });

    sealed record Session(RoomPeer Peer, TokenBucketRateLimiter? Limiter)
    {
        public bool MayAsk(int requests)
        {
            if (Limiter is null) return true;

            Limiter.TryReplenish();
            // An empty batch costs a token too. Tokens are taken one by one, as the limiter throws
            // when asked for more than its limit at once.
            for (var i = 0; i < Math.Max(1, requests); i++)
            {
                if (!Limiter.AttemptAcquire().IsAcquired) return false;
            }
            return true;
        }
    }
}
