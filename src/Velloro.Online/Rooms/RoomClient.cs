using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

/// <summary>
/// The game's end of the room service. It belongs to the game's thread: requests return at once,
/// and their outcomes reach <see cref="Callbacks"/> from <see cref="Update"/>.
/// </summary>
public sealed partial class RoomClient : IAsyncDisposable
{
    readonly OnlineServices online;
    readonly TimeProvider time;
    IRoomLink? link;
    string gameVersion = "";
    long lastBatch;

    public RoomClient(OnlineServices online)
    {
        this.online = online;
        time = online.Time;
        streamWriter = new(Codec);
    }

    public IRoomCallbacks? Callbacks { get; set; }

    /// <summary>At most this many batches of requests leave in a second.</summary>
    public int SendRate { get; set; } = 10;

    /// <summary>In offline mode the client is its own server, with rooms for one. Changing it ends any session.</summary>
    public bool IsOffline
    {
        get => link is OfflineLink;
        set
        {
            if (value == IsOffline) return;

            Disconnect();
            link = value ? new OfflineLink(time) : null;
            IsReady = value;
        }
    }

    /// <summary>Whether there is a connection to the server, or one is being made.</summary>
    public bool IsConnected => link is ServerLink;

    /// <summary>Whether lobby and room requests can be made.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The server's clock in milliseconds. It wraps every 49 days, so compare by difference.</summary>
    public int ServerTime => RoomClock.Stamp(link?.ServerClock ?? default);

    /// <summary>Whether a request has been made since the last <see cref="Flush"/>.</summary>
    public bool HasUnflushedSends => link is { HasUnflushedSends: true };

    /// <summary>Simulates a slow network: how long each incoming message is held back, in order. Set before connecting.</summary>
    public Func<TimeSpan>? IncomingDelay { get; set; }

    /// <summary>Simulates a slow network on the way out: how long each request is held back, in order. Set before connecting.</summary>
    public Func<TimeSpan>? OutgoingDelay { get; set; }

    internal ValueCodec Codec { get; } = new();

    /// <summary>Lets values of <typeparamref name="T"/> be sent. The writer returns, and the reader gets, their length.</summary>
    public void RegisterType<T>(byte code, Func<Stream, object, int> write, Func<Stream, int, object> read) =>
        Codec.Register(new(typeof(T), code, write, read));

    /// <summary>Connects as the signed-in user, ending any earlier session. Only equal game versions meet.</summary>
    public void Connect(string gameVersion)
    {
        Disconnect();
        this.gameVersion = gameVersion;
        link = new ServerLink(online, IncomingDelay, OutgoingDelay);
    }

    /// <summary>Leaves the room and ends the session. This is no failure, and is not reported as one.</summary>
    public void Disconnect() => _ = EndSession();

    /// <summary>Simulates a failing network: the connection is cut without a goodbye.</summary>
    public void DropConnection() => link?.Drop();

    /// <summary>
    /// Sends what is queued, and completes when the server has handled it and all that the server had for
    /// this client by then is waiting for <see cref="Update"/>. It never fails: a lost connection completes it too.
    /// </summary>
    public Task Flush() => link?.Flush() ?? Task.CompletedTask;

    /// <summary>
    /// Call once a frame: delivers what has arrived, writes the streams and sends.
    /// A callback's exception comes out here, and the next call goes on behind that callback.
    /// </summary>
    public void Update()
    {
        try
        {
            Deliver();
            WriteStreams();
        }
        finally
        {
            if (IsDue(lastBatch, SendRate) && link?.Transmit() == true) lastBatch = time.GetTimestamp();
        }
    }

    public async ValueTask DisposeAsync() => await EndSession().ConfigureAwait(false);

    internal void Send(RoomRequest request)
    {
        if (IsReady) link?.Send(request);
    }

    bool IsDue(long last, int rate) => time.GetElapsedTime(last).TotalSeconds * rate >= 1;

    Task EndSession()
    {
        if (link is not { } ending) return Task.CompletedTask;

        LeaveRoom();
        if (IsConnected) Report(callbacks => callbacks.OnDisconnected());
        DetachLink();
        return ending.Close();
    }

    void DetachLink()
    {
        link = null;
        IsReady = false;
        unansweredLeaves = 0;
    }
}
