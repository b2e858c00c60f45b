using System.Text.Json;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>What a device keeps in order to stay signed in across starts.</summary>
sealed record Session(User User, string RefreshToken)
{
    /// <summary>The session in the file; null if there is none.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, and has been set aside beside itself and any set aside before.</exception>
    /// <exception cref="IOException">The file cannot be read, or a damaged one cannot be set aside.</exception>
    /// <exception cref="UnauthorizedAccessException">As an <see cref="IOException"/>.</exception>
    public static Session? Load(string? path)
    {
        if (!File.Exists(path)) return null;
        var contents = File.ReadAllBytes(path);
        try
        {
            if (JsonSerializer.Deserialize<Session>(contents, Wire.Json) is { User.Uid: not null, RefreshToken: not null } session)
                return session;
        }
        catch (JsonException)
        {
        }

        // Only this file could bring the player's guest back, so it is kept for whoever can mend it, as are those before it.
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside) || Directory.Exists(aside); number++) aside = $"{path}.damaged.{number}";
        File.Move(path, aside);
        throw new InvalidDataException($"The sign-in that was kept was damaged, and has been set aside as {aside}.");
    }

    public static void Save(string? path, Session? session)
    {
        if (path is not null && session is not null)
            PrivateFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(session, Wire.Json));
        else if (File.Exists(path))
            File.Delete(path);
    }

    public override string ToString() => User.Uid;
}
