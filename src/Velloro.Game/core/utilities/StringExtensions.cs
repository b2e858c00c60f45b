using System.Text;

namespace Assets.Kestrune.Scripts;

/// <summary>Identifiers as the player sees them.</summary>
public static class StringExtensions
{
    /// <summary>Splits an identifier into words: "surprisePack" becomes "Surprise Pack".</summary>
    public static string ToDisplayName(this string identifier)
    {
        var words = new StringBuilder();
        foreach (var character in identifier)
        {
            if (words.Length > 0 && char.IsUpper(character)) words.Append(' ');
            words.Append(words.Length == 0 ? char.ToUpper(character) : character);
        }
        return words.ToString().TrimEnd();
    }
}
