using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Once started, keeps a connection open for whoever is signed in and passes on what the server pushes.</summary>
public sealed class PushClient
{
    static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(5);

    // Well beyond what the server keeps for a user.
    const int RememberedMessages = 64;

    readonly OnlineOptions options;
    readonly HubConnector hubs;
    readonly AuthClient auth;
    readonly Traffic traffic;
    readonly EventThread events;
    readonly ITimer retry;
    readonly SemaphoreSlim turn = new(1);
    readonly ConcurrentDictionary<int, TaskCompletionSource> echoes = [];
    readonly HashSet<string> seen = [];
    readonly Queue<string> arrivals = [];
    volatile bool started;
    HubConnection? connection;
    string? connectedUid;
    int lastEcho;

    internal PushClient(OnlineOptions options, HubConnector hubs, AuthClient auth, Traffic traffic, EventThread events)
    {
        (this.options, this.hubs, this.auth, this.traffic, this.events) = (options, hubs, auth, traffic, events);
        retry = options.Time.CreateTimer(_ => FollowUser(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        auth.UserChanged += FollowUser;
    }

    /// <summary>Comes with every connection. Of a user's devices, the server prefers the one whose token is stored.</summary>
    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    /// <summary>Call this after subscribing: messages that the server held for the user arrive at once.</summary>
    public void Start()
    {
        started = true;
        FollowUser();
    }

    /// <summary>Completes once everything the server has pushed so far has been posted to the events' thread.</summary>
    public Task FlushAsync() => InTurnAsync(EchoAsync);

    internal Task StopAsync()
    {
        started = false;
        return InTurnAsync(async () =>
        {
            retry.Dispose();
            await DisconnectAsync();
        });
    }

    void FollowUser() => InTurnAsync(async () =>
    {
        var uid = started ? auth.CurrentUser?.Uid : null;
        if (uid == connectedUid && connection?.State == HubConnectionState.Connected) return;
        await DisconnectAsync();
        if (uid is not null) await ConnectAsync(uid);
    });

    Task InTurnAsync(Func<Task> step) => traffic.Track(async () =>
    {
        await turn.WaitAsync();
        try
        {
            await step();
        }
        catch (Exception)
        {
            // However the connection failed, the remedy is a new one.
            RetryLater();
            await DisconnectAsync();
        }
        finally
        {
            turn.Release();
        }
    });

    async Task ConnectAsync(string uid)
    {
        (connection, connectedUid) = (hubs.Create(Routes.PushHub), uid);
        connection.On<string>(nameof(IPushDevice.Welcome), token => Raise(uid, () => TokenReceived?.Invoke(token)));
        var delivered = connection;
        connection.On<string, Dictionary<string, string>>(nameof(IPushDevice.Deliver), async (id, data) =>
        {
            if (IsNew(id)) Raise(uid, () => MessageReceived?.Invoke(new PushMessage(data)));
            try
            {
                await delivered.SendAsync(nameof(IPushHub.Acknowledge), id);
            }
            catch (InvalidOperationException)
            {
                // The connection has closed; the message comes again on the next.
            }
        });
        connection.On<int>(nameof(IPushDevice.Echo), number => echoes.GetValueOrDefault(number)?.TrySetResult());
        connection.Closed += _ =>
        {
            RetryLater();
            foreach (var echo in echoes.Values) echo.TrySetResult();
            return Task.CompletedTask;
        };
        await hubs.StartAsync(connection);
        await EchoAsync();
    }

    async Task DisconnectAsync()
    {
        var closing = connection;
        (connection, connectedUid) = (null, null);
        if (closing is not null) await closing.DisposeAsync();
    }

    // The result of a call could overtake messages that are still waiting for their handlers; a message cannot.
    async Task EchoAsync()
    {
        if (connection is null) return;
        var number = ++lastEcho;
        var echo = echoes[number] = new(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            await connection.SendAsync(nameof(IPushHub.Echo), number);
            await echo.Task.WaitAsync(options.Timeout);
        }
        finally
        {
            echoes.TryRemove(number, out _);
        }
    }

    // The server hands a message over again until it hears that the device has it, which an answer lost on the way
    // or a dropped connection keeps from it.
    bool IsNew(string id)
    {
        lock (seen)
        {
            if (!seen.Add(id)) return false;
            arrivals.Enqueue(id);
            if (arrivals.Count > RememberedMessages) seen.Remove(arrivals.Dequeue());
            return true;
        }
    }

    void RetryLater()
    {
        if (started) retry.Change(RetryPause, Timeout.InfiniteTimeSpan);
    }

    void Raise(string uid, Action raise) => events.Post(() =>
    {
        if (auth.CurrentUser?.Uid == uid) raise();
    });
}
