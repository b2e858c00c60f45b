using System.Text;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>What the player may call themselves, and how to show what others call themselves.</summary>
public static class Nicknames
{
    public const int MaxLength = 20;
    public const string Unknown = "?????";

    const string badWordsFile = "bad-words.txt";
    const int MaxPrintedLength = 32;

    static string[] badWords => field ??= ReadWordList(File.ReadAllText(ContentFolder.PathOf(badWordsFile)));

    /// <summary>Why the name cannot be used, in words for the player; null if it can.</summary>
    public static string? Objection(string name) =>
        name.Length > MaxLength ? $"Must be less than {MaxLength}"
        : string.IsNullOrWhiteSpace(name) ? "Cannot be empty"
        : CheckBadWords(name.Trim()) ? Config.Script.badNickname
        : null;

    /// <summary>Whether the whole of the word is listed, as it is or without its digits and hyphens.</summary>
    public static bool CheckBadWords(string word)
    {
        var stripped = string.Concat(word.Where(letter => !char.IsDigit(letter) && letter != '-'));
        return badWords.Intersect([word, stripped], StringComparer.OrdinalIgnoreCase).Any();
    }

    public static string[] ReadWordList(string text) =>
        text.Replace(" ", "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>One line of bounded length: another player's device can store anything as a name.</summary>
    public static string Printable(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return Unknown;
        var runes = name.EnumerateRunes().Take(MaxPrintedLength);
        var line = string.Concat(runes.Select(rune => Rune.IsControl(rune) ? new(' ') : rune));
        return line.Length < name.Length ? line + '…' : line;
    }
}
