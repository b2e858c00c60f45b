using System.Security.Cryptography;

namespace Velloro.Server;

/// <summary>Unguessable texts of letters and digits, safe in a path, a key or a room name.</summary>
static class RandomIds
{
    const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string Next(int length = 20) => RandomNumberGenerator.GetString(Alphabet, length);
}
