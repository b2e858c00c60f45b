/*
 * Turns the command line into checked launch options, or throws a StartupException whose message
 * is meant for the player. Parse first rejects what the parser could not place, then lets help or
 * version print and returns null, and only then checks the values. Missing values get their
 * defaults before those checks, so defaults and typed values pass through the same code.
 */
using System.CommandLine;
using SkiaSharp;
using Velloro.Online;

namespace Velloro.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">Null plays on the built-in one.</param>
sealed record LaunchOptions(string Profile, string DataFolder, ServerAddress? Server, SKSizeI Size, string? Link)
{
    public static readonly SKSizeI SmallestSize = new(640, 360);

    const int LongestSide = 8192, LongestProfileName = 40;

    /// <summary>Null if the line asked for help or the version, which has then been printed.</summary>
    /// <exception cref="StartupException">The line is not understood.</exception>
    public static LaunchOptions? Parse(string[] arguments)
    {
        var profile = new Option<string>("--profile") { Description = "Whose saved game to play.", HelpName = "NAME" };
        var data = new Option<string>("--data") { Description = "Where saved games are kept.", HelpName = "DIR" };
        var server = new Option<string>("--server") { Description = "A server other than the built-in one.", HelpName = "URL" };
        var size = new Option<string>("--size") { Description = "The window's size, 1280x720 if not given.", HelpName = "WxH" };
        var link = new Argument<string?>("LINK") { Description = "An invitation to open.", Arity = ArgumentArity.ZeroOrOne };

        var line = new RootCommand("Velloro: billiards battles between small robots.") { profile, data, server, size, link }
            .Parse(arguments);
        // LINK accepts any single word, so a mistyped option such as --sise would pass as an
        // invitation. This goes before the general errors, so that "--sise 800x600" is reported by
        // its name and not as a surplus word.
        if (line.GetResult(link)?.Tokens is [{ Value: ['-', ..] unknown }])
            throw new StartupException($"There is no option {unknown}. Try --help.");
        if (line.Errors is [var error, ..]) throw new StartupException($"{error.Message} Try --help.");
        // The root command has no action of its own, so one found here belongs to help or version.
        // Parse errors also set an action, which is why they are ruled out first.
        if (line.Action is not null)
        {
            line.Invoke();
            return null;
        }

        return new(
            CheckProfile(line.GetValue(profile) ?? "default"),
            line.GetValue(data) is { Length: > 0 } folder ? Path.GetFullPath(folder) : UsualDataFolder,
            line.GetValue(server) is { } address ? ParseServer(address) : null,
            ParseSize(line.GetValue(size) ?? "1280x720"),
            line.GetValue(link));
    }

    /// <summary>
    /// Without DoNotVerify a missing system folder gives an empty string, and the path would become
    /// relative to the current directory.
    /// </summary>
    static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Velloro");

    // The name becomes part of a path.
    static string CheckProfile(string name) =>
        name.Length is > 0 and <= LongestProfileName && name.All(c => char.IsLetterOrDigit(c) || c is '-' or '_')
            ? name
            : throw new StartupException($"--profile takes a name of up to {LongestProfileName} letters, digits, - and _.");

    /// <summary>
    /// Program does not catch FormatException, so it is turned into an exception that it does.
    /// </summary>
    static ServerAddress ParseServer(string text)
    {
        try
        {
            return ServerAddress.Parse(text);
        }
        catch (FormatException failure)
        {
            throw new StartupException(failure.Message);
        }
    }

    /// <summary>
    /// Both minimums and the maximum are inclusive: 640x360 and 8192x8192 pass, 1280x300 and
    /// 1280x720x2 do not. The x must be lower case.
    /// </summary>
    static SKSizeI ParseSize(string text) =>
        text.Split('x') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height)
        && width >= SmallestSize.Width && height >= SmallestSize.Height && Math.Max(width, height) <= LongestSide
            ? new(width, height)
            : throw new StartupException(
                $"--size takes a size from {SmallestSize.Width}x{SmallestSize.Height} to {LongestSide}x{LongestSide}.");
}
