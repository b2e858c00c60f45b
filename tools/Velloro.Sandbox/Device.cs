namespace Velloro.Sandbox;

/// <summary>One player's machine: its files, its network and its own load of the game.</summary>
public sealed class Device
{
    GameLoad? load;
    bool stalled;
    DateTimeOffset stalledUntil;

    internal Device(World world, string profile, int seed) =>
        (World, Seed, Folder) =
            (world, seed, Directory.CreateDirectory(Path.Combine(world.Folder, "profiles", profile)).FullName);

    public World World { get; }
    public string Folder { get; }
    public int Seed { get; }
    public Network Network { get; } = new();
    public IRunningGame? Game { get; set; }

    /// <summary>Its game gets no frames, as on a machine that is busy, while its connections stay up.</summary>
    public bool IsStalled
    {
        get => stalled || World.Clock.GetUtcNow() < stalledUntil;
        set => stalled = value;
    }

    /// <summary>Stalls the game for this long from now, and lets it go on by itself afterwards.</summary>
    public void Stall(TimeSpan time) => stalledUntil = World.Clock.GetUtcNow() + time;

    /// <summary>Runs code against this device's statics. What it captures is copied in, and its result is copied out.</summary>
    public T Invoke<T>(Func<T> code) => (load ??= new()).Invoke(code);

    /// <summary>Quits the game and takes the device out of its world.</summary>
    public void Close()
    {
        Game?.Stop();
        Disconnect();
    }

    /// <summary>Ends the game between two frames, with no chance to save anything or to say goodbye to its room.</summary>
    public void Kill()
    {
        Game?.Rooms.DropConnection();
        Disconnect();
    }

    void Disconnect()
    {
        World.Remove(this);
        if (Game is not { } game) return;
        Game = null;
        World.Block(async () =>
        {
            await game.Rooms.DisposeAsync();
            await game.Online.DisposeAsync();
        });
    }

    internal void AwaitTraffic()
    {
        if (Game is { Online.Traffic: { IsIdle: false } traffic })
            World.Block(() => Task.WhenAny(traffic.WhenIdle(), Network.WhenHolding));
    }
}
