using System.Globalization;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts;

/// <summary>Lookups that accept any node, and the hexadecimal text in which long numbers and dates are stored.</summary>
public static class JSONExtensions
{
    /// <summary>The named member; null when it is missing or the node is not an object.</summary>
    public static JsonNode? Child(this JsonNode? node, string name) => (node as JsonObject)?[name];

    /// <summary>A plain value's text; empty for anything else.</summary>
    public static string Text(this JsonNode? node) => (node as JsonValue)?.ToString() ?? "";

    /// <summary>A number, also one given as text; 0 for anything else.</summary>
    public static double Number(this JsonNode? node) =>
        double.TryParse(node.Text(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : 0;

    /// <summary>Reads a member as hexadecimal whatever its JSON type, and throws when it is not.</summary>
    public static long GetLong(this JsonNode? node, string name, long fallback) =>
        node.Child(name) is { } child ? ParseHex(child) : fallback;

    public static DateTime GetDateTime(this JsonNode? node) => new(ParseHex(node), DateTimeKind.Utc);

    public static void SetLong(this JsonNode node, string name, long value) => node[name] = value.ToString("X");

    /// <summary>Puts the value in this node's place in its parent.</summary>
    public static void SetLong(this JsonNode node, long value) => node.ReplaceWith(value.ToString("X"));

    static long ParseHex(JsonNode? node) => long.Parse(node.Text(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
