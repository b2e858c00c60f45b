using Velloro.Server;

namespace Velloro.Desktop;

/// <summary>The folder of one player's files for one server, held for as long as a window plays on it.</summary>
sealed class Profile : IDisposable
{
    readonly FileStream claim;

    /// <exception cref="StartupException">The folder cannot be written, or another window holds it.</exception>
    public Profile(LaunchOptions options)
    {
        var server = options.Server?.Identity ?? BuiltInServer.Identity;
        Folder = Path.Combine(options.DataFolder, "profiles", options.Profile, server);
        try
        {
            Directory.CreateDirectory(Folder);
            // Tried apart from the lock, whose failure looks the same as a full or read-only disk.
            File.Create(Path.Combine(Folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {options.DataFolder} cannot be written: {failure.Message}");
        }

        try
        {
            // The system lets go of it when the process ends, however that happens.
            claim = new FileStream(Path.Combine(Folder, "lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"The profile \"{options.Profile}\" is in use by another window. Close it, or choose another with --profile.");
        }
    }

    public string Folder { get; }

    public string PreferencesFile => Path.Combine(Folder, "preferences.json");

    public string SessionFile => Path.Combine(Folder, "session.json");

    public void Dispose() => claim.Dispose();
}
