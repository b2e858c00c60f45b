using System.Globalization;
using System.Runtime.CompilerServices;
using Assets.Kestrune.Scripts;
using Velloro.Online;
using Velloro.Online.Rooms;
using Velloro.Sandbox;
using Velloro.Scenes;

namespace Velloro.Pilot;

/// <summary>
/// Starts the real game on a device and plays it as a person would: through the input queue, by what is on the screen.
/// Time passes only while one of its methods waits, and then on every device of the world.
/// </summary>
public sealed partial class Driver : IRunningGame
{
    /// <summary>Runs the game in the caller's own load; <see cref="Devices.Start"/> gives it a fresh one.</summary>
    public Driver(Device device, IHost? host = null, string? link = null, string? server = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        (Device, device.Game) = (device, this);
        Log.Written += Record;
        Application.Start(host ?? new HeadlessHost(), World.Clock, Path.Combine(device.Folder, "preferences.json"), device.Seed);

        using var scope = Application.Thread.Enter();
        var options = new OnlineOptions
        {
            Address = ServerAddress.Parse(server ?? World.Address),
            SessionFile = Path.Combine(device.Folder, "session"),
            Time = World.Clock,
            Interceptor = device.Network,
        };
        Launcher.Assemble();
        Launcher.Start(new OnlineServices(options), link);
    }

    public Device Device { get; }
    public World World => Device.World;
    public Network Network => Device.Network;
    public HeadlessHost Host => (HeadlessHost)Application.Host;
    public OnlineServices Online => Services.Online;
    public RoomClient Rooms => Services.Rooms;

    /// <summary>Everything logged so far.</summary>
    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    /// <summary>The exceptions logged so far. A script that ends with any fails; clear the list where one is expected.</summary>
    public List<string> Exceptions { get; } = [];

    /// <summary>Plays a script on one new device in a world of its own. The game has had its first frame.</summary>
    public static void Play(Action<Driver> script, int seed = 1)
    {
        using var world = new World(seed);
        world.Start().Run(script);
    }

    public void Step() => World.Step();

    public void Wait(double seconds)
    {
        for (var end = World.Clock.GetUtcNow().AddSeconds(seconds); World.Clock.GetUtcNow() < end;) Step();
    }

    /// <summary>Moves the clock on at a stroke, as if the machine had slept.</summary>
    public void Skip(TimeSpan time)
    {
        World.Clock.Advance(time);
        Step();
    }

    /// <exception cref="TimeoutException">It did not come true within that many game seconds.</exception>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = World.Clock.GetUtcNow().AddSeconds(seconds); !condition(); Step())
            if (World.Clock.GetUtcNow() > end) throw new TimeoutException($"Waited {seconds} s for {what}.\n{Describe()}");
    }

    public void WaitForScene(string name, double seconds = 30) =>
        WaitUntil(() => Stage.Scenes.Any(scene => scene.Name == name), seconds, name);

    /// <summary>Lets frames pass until the task has ended, and throws what it throws.</summary>
    public void Await(Task task, double seconds = 60)
    {
        WaitUntil(() => task.IsCompleted, seconds, "a task");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> task, double seconds = 60)
    {
        Await((Task)task, seconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>After each of the game's frames, on its own statics.</summary>
    public event Action? Framed;

    void IRunningGame.Frame()
    {
        Application.Frame();
        Framed?.Invoke();
    }

    void IRunningGame.Stop()
    {
        Application.Stop();
        Log.Written -= Record;
    }

    /// <summary>Runs a script on the game's thread, and fails if the game has logged an exception by its end.</summary>
    public T Perform<T>(Func<Driver, T> script)
    {
        using var scope = Application.Thread.Enter();
        var result = script(this);
        return Exceptions is [var first, ..]
            ? throw new InvalidOperationException($"The game logged an exception: {first}")
            : result;
    }

    void Record(LogLevel level, string message)
    {
        Logged.Add((level, message));
        if (level == LogLevel.Exception) Exceptions.Add(message);
    }
}
