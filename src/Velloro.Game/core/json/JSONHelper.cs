using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts;

/// <summary>Writes JSON field by field and reads it forgivingly, the same way under every culture.</summary>
public static class JSONHelper
{
    public static StringBuilder Open(this StringBuilder json) => json.Append('{');

    /// <summary>Ends an object, taking the place of a trailing comma.</summary>
    public static StringBuilder Close(this StringBuilder json)
    {
        if (json[^1] == ',') json.Length--;
        return json.Append('}');
    }

    /// <summary>Writes a comma unless none is needed here.</summary>
    public static StringBuilder Comma(this StringBuilder json) =>
        json.Length == 0 || json[^1] is ',' or '{' ? json : json.Append(',');

    /// <summary>Begins a member: a comma where one is needed, the pieces of its name as one string, and the colon.</summary>
    public static StringBuilder Key(this StringBuilder json, params ReadOnlySpan<object?> name) =>
        json.Comma().PrintString(name).Append(':');

    /// <summary>Writes the values, with nothing between them, as one escaped string.</summary>
    public static StringBuilder PrintString(this StringBuilder json, params ReadOnlySpan<object?> values)
    {
        json.Append('"');
        foreach (var value in values)
        {
            foreach (var character in Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
                json.AppendEscaped(character);
        }
        return json.Append('"');
    }

    /// <summary>Writes a string of upper-case hexadecimal digits.</summary>
    public static StringBuilder PrintLong(this StringBuilder json, long value) => json.PrintString(value.ToString("X"));

    public static StringBuilder Print(this StringBuilder json, DateTime time) => json.PrintLong(time.ToUniversalTime().Ticks);

    public static StringBuilder Print(this StringBuilder json, TimeSpan span) => json.PrintLong(span.Ticks);

    public static StringBuilder Print(this StringBuilder json, int value) =>
        json.Append(CultureInfo.InvariantCulture, $"{value}");

    /// <summary>Writes a number of up to seven significant digits.</summary>
    public static StringBuilder Print(this StringBuilder json, float value) =>
        json.Append(CultureInfo.InvariantCulture, $"{value:G7}");

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(this JsonNode? node, string name, string? fallback) => node.Child(name)?.Text() ?? fallback;

    public static byte GetByte(this JsonNode? node, string name, byte fallback) =>
        node.Child(name) is null ? fallback : (byte)node.GetInt(name);

    /// <summary>Reads like <see cref="GetDouble"/> and drops the fraction.</summary>
    public static int GetInt(this JsonNode? node, string name, int fallback = 0) => (int)node.GetDouble(name, fallback);

    /// <summary>A missing or non-numeric member reads as 0; the fallback is for a node that is itself a plain value.</summary>
    public static double GetDouble(this JsonNode? node, string name, double fallback = 0) =>
        node is JsonValue ? fallback : node.Child(name).Number();

    static StringBuilder AppendEscaped(this StringBuilder json, char character) => character switch
    {
        '"' or '\\' => json.Append('\\').Append(character),
        '\b' => json.Append(@"\b"),
        '\f' => json.Append(@"\f"),
        '\n' => json.Append(@"\n"),
        '\r' => json.Append(@"\r"),
        '\t' => json.Append(@"\t"),
        < ' ' => json.Append($@"\u{(int)character:X4}"),
        _ => json.Append(character),
    };
}
