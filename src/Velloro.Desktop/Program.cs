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
    using var window = new GameWindow(options.Size.Width, options.Size.Height);
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
    using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
    using var sound = new SoundDevice();

    Application.Start(window.Host, TimeProvider.System, profile.PreferencesFile);
    FrameLoop.Run(window);
    Application.Stop();
}

static void Close(PosixSignalContext signal)
{
    signal.Cancel = true;
    GameWindow.RequestClose();
}
