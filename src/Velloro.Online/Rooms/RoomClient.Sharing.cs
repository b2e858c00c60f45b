using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

// What the players of a room share: views, events and the level.
public sealed partial class RoomClient
{
    readonly List<NetworkView> views = [];
    readonly ValueWriter streamWriter;
    long lastStreams;

    /// <summary>A raised event arrived: its code, its content and the sender's number.</summary>
    public event Action<byte, object?, int>? EventRaised;

    /// <summary>How many times a second the observed streams are written.</summary>
    public int StreamRate { get; set; } = 5;

    /// <summary>Starts loading the level of this name. The game must call <see cref="LevelLoaded"/> when it is there.</summary>
    public Action<string>? LevelLoader { get; set; }

    /// <summary>While true, everything that arrives is held back, so that the level's objects miss nothing.</summary>
    public bool IsLoadingLevel { get; private set; }

    /// <summary>Makes the view with this id, in place of any earlier one. It lasts across rooms until it is disposed.</summary>
    public NetworkView CreateView(int id)
    {
        FindView(id)?.Dispose();
        var view = new NetworkView(this, id) { Owner = OwnerOf(id) };
        views.Add(view);
        return view;
    }

    /// <summary>Raises <see cref="EventRaised"/> on the receivers. Does nothing outside a room.</summary>
    public void Raise(byte code, object? content, Receivers receivers)
    {
        if (Room is null) return;

        Send(new RoomRequest.Raise(code, receivers, Codec.Encode([content])));
        if (receivers == Receivers.All) EventRaised?.Invoke(code, content, LocalPlayer.Number);
    }

    /// <summary>Master only: loads a level here at once, and on the other clients when they hear of it.</summary>
    public void LoadLevel(string level)
    {
        if (!IsMaster) return;

        Send(new RoomRequest.LoadLevel(level));
        BeginLoading(level);
    }

    /// <summary>Lets the held-back messages through. Harmless when no level was asked for.</summary>
    public void LevelLoaded() => IsLoadingLevel = false;

    internal void Forget(NetworkView view) => views.Remove(view);

    NetworkView? FindView(int id) => views.Find(view => view.Id == id);

    RoomPlayer? OwnerOf(int view) => Room?.Find(Room.ViewOwners.GetValueOrDefault(view));

    void BeginLoading(string level)
    {
        IsLoadingLevel = LevelLoader is not null;
        try
        {
            LevelLoader?.Invoke(level);
        }
        catch
        {
            // A level that is refused will never arrive, and must not hold everything back for good.
            IsLoadingLevel = false;
            throw;
        }
    }

    void WriteStreams()
    {
        if (IsLoadingLevel || Room is not { Players.Count: > 1 } || !IsDue(lastStreams, StreamRate)) return;

        lastStreams = time.GetTimestamp();
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i] is not { IsControlledHere: true, Observed: { } stream } view) continue;

            streamWriter.Clear();
            stream.Write(streamWriter);
            if (!streamWriter.IsEmpty) Send(new RoomRequest.Observe(view.Id, streamWriter.ToArray()));
        }
    }
}
