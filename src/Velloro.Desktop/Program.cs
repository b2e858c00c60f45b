/*
 * Runs the game from the command line, and reports expected failures as one line on standard error
 * with exit code 1; other exceptions escape.
 */
using Assets.Kestrune.Scripts.Configs;
using Velloro.Desktop;

Log.Written += (level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"{level}: {message}");
try
{
    if (LaunchOptions.Parse(args) is { } options) DesktopGame.Play(options);
    return 0;
}
catch (Exception failure) when (failure is StartupException or ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Velloro: {failure.Message.ReplaceLineEndings(" ")}");
    return 1;
}
