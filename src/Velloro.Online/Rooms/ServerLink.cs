/*
 * Carries room requests and notices between the game's thread and a SignalR connection. Requests
 * go from Send into unsent, or into delayed when a delay is simulated; Transmit batches them into
 * outbox, which SendAllAsync drains. Notices enter through Accept and wait in inbox until Receive
 * takes them. Pings travel through outbox behind earlier requests, so a round trip serves both to
 * sample the server's clock and to flush. Failures and closing alike go through End, which acts
 * only once.
 */
using System.Collections.Concurrent;
using System.Security.Authentication;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using Velloro.Protocol;
using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

/// <summary>A connection to the rooms hub. It works on pool threads, and meets the game's thread at its queues.</summary>
sealed class ServerLink : IRoomLink
{
    const int ClockSamples = 3;
    const int LargestBatch = 32;

    readonly OnlineServices online;
    readonly Func<TimeSpan>? incomingDelay, outgoingDelay;
    readonly HubConnection connection;
    readonly RoomClock localClock;
    /// <summary>
    /// No lock covers unsent and delayed, so Send, Transmit and Flush must not overlap.
    /// </summary>
    readonly List<RoomRequest> unsent = [];
    readonly Queue<(RoomRequest Request, TimeSpan Due)> delayed = [];
    readonly Channel<RoomRequest[]> outbox = Channel.CreateUnbounded<RoomRequest[]>(new() { SingleReader = true });
    readonly ConcurrentQueue<(RoomNotice Notice, TimeSpan Due)> inbox = [];

    /// <summary>
    /// Guards pings, shortestTrip and ended, and keeps Post from adding to inbox behind the final
    /// Ended notice.
    /// </summary>
    readonly Lock gate = new();
    readonly Queue<(TaskCompletionSource Answered, TimeSpan SentAt)> pings = [];
    TimeSpan shortestTrip = TimeSpan.MaxValue;
    long clockOffset;
    bool ended;

    public ServerLink(OnlineServices online, Func<TimeSpan>? incomingDelay, Func<TimeSpan>? outgoingDelay)
    {
        this.online = online;
        (this.incomingDelay, this.outgoingDelay) = (incomingDelay, outgoingDelay);
        localClock = new(online.Time);
        connection = online.Hubs.Create(Routes.RoomsHub);
        connection.On<RoomNotice[]>(RoomCalls.Notify, Accept);
        connection.Closed += failure =>
            End(failure is TimeoutException ? DisconnectCause.DisconnectByClientTimeout : DisconnectCause.Dropped);
        online.Traffic.Track(OpenAsync);
    }

    public TimeSpan ServerClock => localClock.Now + TimeSpan.FromTicks(Volatile.Read(ref clockOffset));

    public bool HasUnflushedSends
    {
        get => field || delayed.Count > 0;
        private set;
    }

    public void Send(RoomRequest request)
    {
        if (outgoingDelay is null) unsent.Add(request);
        else delayed.Enqueue((request, localClock.Now + outgoingDelay()));
        HasUnflushedSends = true;
    }

    /// <summary>
    /// Only the head of delayed is tested, so order holds: with delays of 50 and then 10 ms, the
    /// second request waits for the first.
    /// </summary>
    public bool Transmit()
    {
        while (delayed.TryPeek(out var next) && next.Due <= localClock.Now) unsent.Add(delayed.Dequeue().Request);
        if (unsent.Count == 0) return false;

        // 70 requests leave as batches of 32, 32 and 6. After End has completed the channel,
        // TryWrite refuses and the batch is dropped.
        foreach (var batch in unsent.Chunk(LargestBatch)) outbox.Writer.TryWrite(batch);
        unsent.Clear();
        return true;
    }

    public RoomNotice? Receive() =>
        inbox.TryPeek(out var next) && next.Due <= localClock.Now && inbox.TryDequeue(out _) ? next.Notice : null;

    public Task Flush()
    {
        Transmit();
        HasUnflushedSends = false;
        return online.Traffic.Track(RoundTripAsync);
    }

    public Task Close() => online.Traffic.Track(async () =>
    {
        // The round trip lets the server handle these last batches before the connection is
        // disposed.
        if (Transmit()) await RoundTripAsync();
        await End(DisconnectCause.Dropped);
    });

    public void Drop() => End(DisconnectCause.Dropped);

    static DisconnectCause CauseOf(Exception failure) => failure switch
    {
        AuthenticationException => DisconnectCause.Untrusted,
        AuthException { Error: not AuthError.Unreachable } => DisconnectCause.NotSignedIn,
        { InnerException: { } inner } => CauseOf(inner),
        _ => DisconnectCause.Unreachable,
    };

    async Task OpenAsync()
    {
        try
        {
            await online.Hubs.StartAsync(connection);
        }
        catch (Exception failure)
        {
            await End(CauseOf(failure));
            return;
        }

        // The loop must run before the first round trip, because pings leave through outbox too;
        // without it they would time out and end the link.
        _ = SendAllAsync();
        for (var i = 0; i < ClockSamples; i++) await RoundTripAsync();
        Post(new RoomNotice.Welcome());
    }

    async Task SendAllAsync()
    {
        try
        {
            await foreach (var batch in outbox.Reader.ReadAllAsync())
                await connection.SendAsync(RoomCalls.Request, batch);
        }
        catch (Exception)
        {
            await End(DisconnectCause.Dropped);
        }
    }

    async Task RoundTripAsync()
    {
        // Answer and End complete this while holding gate, so the waiter must not continue inside
        // their lock.
        var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Queueing the ping and writing it under one lock keeps both in the same order, on which
        // Answer relies to pair a pong with the oldest ping.
        lock (gate)
        {
            if (ended) return;
            pings.Enqueue((answered, localClock.Now));
            outbox.Writer.TryWrite([new RoomRequest.Ping()]);
        }

        try
        {
            await answered.Task.WaitAsync(Wire.Silence);
        }
        catch (TimeoutException)
        {
            await End(DisconnectCause.DisconnectByClientTimeout);
        }
    }

    void Accept(RoomNotice[] notices)
    {
        foreach (var notice in notices)
        {
            if (notice is RoomNotice.Pong pong)
                Answer(pong);
            else if (notice is RoomNotice.Ended refusal)
                End(refusal.Cause);
            else
                Post(notice);
        }
    }

    void Answer(RoomNotice.Pong pong)
    {
        lock (gate)
        {
            if (!pings.TryDequeue(out var ping)) return;

            // The server read its clock somewhere during the trip, so the shortest trip pins it best.
            var trip = localClock.Now - ping.SentAt;
            if (trip <= shortestTrip)
            {
                shortestTrip = trip;
                // Sent at 100 ms and answered at 140 ms with a server clock of 1120 ms, the trip
                // is 40 and the offset 1120 - 100 - 20 = 1000 ms.
                Volatile.Write(ref clockOffset, (pong.ServerClock - ping.SentAt - trip / 2).Ticks);
            }
            ping.Answered.SetResult();
        }
    }

    void Post(RoomNotice notice)
    {
        lock (gate)
        {
            if (!ended) inbox.Enqueue((notice, localClock.Now + (incomingDelay?.Invoke() ?? TimeSpan.Zero)));
        }
    }

    Task End(DisconnectCause cause)
    {
        lock (gate)
        {
            if (ended) return Task.CompletedTask;

            // Posted before ended is set, since Post drops everything afterwards. Post enters gate
            // again, which the thread holding it may do.
            Post(new RoomNotice.Ended(cause));
            ended = true;
            outbox.Writer.Complete();
            // Releases the waiting round trips, so that Flush and Close complete on a lost link
            // too.
            while (pings.TryDequeue(out var ping))
                ping.Answered.SetResult();
        }
        return online.Traffic.Track(() => connection.DisposeAsync().AsTask());
    }
}
