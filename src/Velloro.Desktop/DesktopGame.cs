using System.Runtime.InteropServices;
using Velloro.Online;
using Velloro.Scenes;
using Velloro.Server;

namespace Velloro.Desktop;

/// <summary>One run of the game, from claiming its profile to closing its window.</summary>
/// <remarks>It blocks where other code would await, because a window has to stay on the process's first thread.</remarks>
static class DesktopGame
{
    /// <exception cref="StartupException">The game could not start.</exception>
    public static void Play(LaunchOptions options)
    {
        // The server starts on other threads while this one claims the profile, opens the window and reads the content. It is
        // the longest of these, so it goes first.
        var starting = options.Server is null ? StartServer(Path.Combine(options.DataFolder, "server")) : null;
        using var profile = new Profile(options);

        var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);

        using var window = new GameWindow(options.Size.Width, options.Size.Height);
        using var sound = new SoundDevice();
        Application.Start(window.Host, TimeProvider.System, profile.PreferencesFile);
        using (Application.Thread.Enter()) Launcher.Assemble();
        var server = starting?.GetAwaiter().GetResult();

        OnlineServices online;
        using (Application.Thread.Enter())
        {
            var address = options.Server ?? ServerAddress.Parse(server!.Address);
            online = new(new() { Address = address, SessionFile = profile.SessionFile });
            Launcher.Start(online, options.Link);
        }
        Stage.SceneLoadedUnseen += _ => Heaps.CollectIfGrown();
        FrameLoop.Run(window, stop.Token);

        Application.Stop();
        // A purchase made just before closing is still on its way to the server.
        online.Traffic.WaitForIdle(TimeSpan.FromSeconds(2));
        online.DisposeAsync().AsTask().Wait();
        server?.DisposeAsync().AsTask().Wait();

        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    static Task<BuiltInServer> StartServer(string folder) => Task.Run(async () =>
    {
        try
        {
            return await BuiltInServer.StartAsync(new() { DataFolder = folder, Settings = ServerSettings.Load(folder) });
        }
        catch (Exception failure)
        {
            throw new StartupException($"The built-in server could not start: {failure.Message}");
        }
    });
}
