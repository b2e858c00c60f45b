using System.Text;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>
/// Keeps a stored text from being edited at a glance; it is no encryption. The bytes are a header (its own length, then a
/// random salt) and the text combined with that header and a fixed table.
/// </summary>
static class Scrambler
{
    static readonly byte[] Table = Convert.FromHexString(
        "9C41E7B2305DF8168AC36E09D4721BAF57E0289BC6F34D817A0EB569DC2493F1" +
        "3B86CA5F12ED74A8079E61D3BC4820F58D36E95AC10F7BA4621DD897F0432CB7");

    public static string Scramble(string text)
    {
        var header = new byte[1 + Rng.Range(32, 64)];
        Rng.Source.NextBytes(header);
        header[0] = (byte)header.Length;
        return Convert.ToBase64String(Toggle([.. header, .. Encoding.UTF8.GetBytes(text)]));
    }

    public static string Unscramble(string stored)
    {
        var bytes = Convert.FromBase64String(stored);
        if (bytes is [] or [0, ..] || bytes[0] > bytes.Length)
            throw new FormatException("The header is incomplete.");
        return Encoding.UTF8.GetString(Toggle(bytes).AsSpan(bytes[0]));
    }

    static byte[] Toggle(byte[] bytes)
    {
        int headerLength = bytes[0];
        for (var i = headerLength; i < bytes.Length; i++)
            bytes[i] ^= (byte)(bytes[i % headerLength] ^ Table[i % Table.Length]);
        return bytes;
    }
}
