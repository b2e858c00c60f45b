using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velloro.Server;

/// <summary>Works on trees in their stored form: objects and plain values, without arrays, nulls or empty objects.</summary>
static class JsonTree
{
    public static JsonNode? Get(JsonNode? tree, params ReadOnlySpan<string> path)
    {
        foreach (var key in path) tree = (tree as JsonObject)?[key];
        return tree;
    }

    /// <summary>Answers with the new root. Null leaves a gap at the path, for <see cref="Pruned"/> to close.</summary>
    public static JsonNode? Set(JsonNode? tree, ReadOnlySpan<string> path, JsonNode? value)
    {
        if (path.IsEmpty) return value;
        if (value is null && tree is not JsonObject) return tree;

        // Removing a member moves all those behind it, so one PATCH of many removals would hold the store for seconds.
        var members = tree as JsonObject ?? [];
        members[path[0]] = Set(members[path[0]], path[1..], value);
        return members;
    }

    /// <summary>A copy in the stored form: without gaps, and without all that they leave empty.</summary>
    public static JsonNode? Pruned(JsonNode? tree)
    {
        if (tree is not JsonObject members) return tree?.DeepClone();

        JsonObject kept = [];
        foreach (var (key, member) in members) if (Pruned(member) is { } value) kept[key] = value;
        return kept.Count > 0 ? kept : null;
    }

    /// <summary>A copy to send: an object whose keys fill more than half of 0, 1, 2 and so on is an array again.</summary>
    public static JsonNode? RestoreArrays(JsonNode? tree)
    {
        if (tree is not JsonObject members) return tree?.DeepClone();

        var lastIndex = members.Max(member => IndexOf(member.Key));
        return lastIndex < 2 * members.Count - 1
            ? new JsonArray([.. Enumerable.Range(0, lastIndex + 1).Select(index => RestoreArrays(members[KeyOf(index)]))])
            : new JsonObject(members.Select(member => KeyValuePair.Create(member.Key, RestoreArrays(member.Value))));
    }

    /// <summary>The entity tag of a node in its stored form, quoted as HTTP has it; null for an absent node.</summary>
    public static string? Tag(JsonNode? node) => node is null
        ? null
        : $"\"{Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(node.ToJsonString()))[..16])}\"";

    public static string KeyOf(int index) => index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of a string value; null for anything else.</summary>
    public static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    static int IndexOf(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && KeyOf(index) == key
            ? index
            : int.MaxValue;
}
