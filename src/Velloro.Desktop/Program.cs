using System.Runtime.InteropServices;
using Velloro.Desktop;

try
{
    if (LaunchOptions.Parse(args) is { } options) Play(options);
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine($"Velloro: {failure.Message.ReplaceLineEndings(" ")}");
    return 1;
}

static void Play(LaunchOptions options)
{
    Log.Written += (level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"{level}: {message}");

    using var profile = new Profile(options);
    var stop = new CancellationTokenSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
    using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
    using var window = new GameWindow(options.Size.Width, options.Size.Height);
    using var sound = new SoundDevice();

    Application.Start(window.Host, TimeProvider.System, profile.PreferencesFile);
    FrameLoop.Run(window, stop.Token);
    Application.Stop();

    void Close(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stop.Cancel();
    }
}
