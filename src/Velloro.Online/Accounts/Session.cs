using System.Text.Json;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>What a device keeps in order to stay signed in across starts.</summary>
sealed record Session(User User, string RefreshToken)
{
    /// <summary>The session in the file; null if there is none or it is damaged.</summary>
    public static Session? Load(string? path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Session>(File.ReadAllBytes(path), Wire.Json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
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
