using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velloro.Server;

/// <summary>Turns paths and JSON from outside into the tree's stored form, refusing illegal keys and too deep values.</summary>
sealed class TreeReader(ServerSettings settings)
{
    // What has a meaning in an address is kept out of keys, so that every node has exactly one path.
    static readonly SearchValues<char> Reserved = SearchValues.Create(@"./\%#?$[]");

    /// <summary>The empty text is the root.</summary>
    public string[] Path(string text) => text is "" ? [] : Below([], text);

    /// <summary>The members of a PATCH of <paramref name="path"/>, each named by a path below it.</summary>
    public List<(string[] Path, JsonNode? Value)> Patch(string[] path, JsonElement patch)
    {
        if (patch.ValueKind != JsonValueKind.Object) throw Refusal.Malformed("A PATCH takes an object.");
        return
        [
            .. from member in patch.EnumerateObject()
               let target = Below(path, Decode(() => member.Name))
               select (target, Value(member.Value, target.Length)),
        ];
    }

    /// <summary>A value that will lie <paramref name="depth"/> keys below the root.</summary>
    public JsonNode? Value(JsonElement json, int depth)
    {
        RequireDepth(depth);
        return json.ValueKind switch
        {
            JsonValueKind.Object =>
                Members(json.EnumerateObject().Select(member => (Key(Decode(() => member.Name)), member.Value)), depth),
            JsonValueKind.Array =>
                Members(json.EnumerateArray().Select((item, index) => (JsonTree.KeyOf(index), item)), depth),
            JsonValueKind.String => JsonValue.Create(Decode(json.GetString)),
            _ => JsonValue.Create(json),
        };
    }

    JsonNode? Members(IEnumerable<(string Key, JsonElement Value)> members, int depth) =>
        members.Aggregate((JsonNode?)null, (tree, member) => JsonTree.Set(tree, [member.Key], Value(member.Value, depth + 1)));

    string[] Below(string[] parent, string text)
    {
        string[] path = [.. parent, .. text.Split('/').Select(Key)];
        RequireDepth(path.Length);
        return path;
    }

    string Key(string key) =>
        key.Length > 0 && key.Length <= settings.MaxKeyLength && !key.ContainsAny(Reserved) && !key.Any(char.IsControl)
            ? key
            : throw Refusal.Malformed("A key is empty, too long or holds a reserved character.");

    void RequireDepth(int depth)
    {
        if (depth > settings.MaxDepth) throw Refusal.Malformed("The value is nested too deeply.");
    }

    // The parser lets broken UTF-8 and lone surrogates pass until the text is asked for.
    static string Decode(Func<string?> text)
    {
        try
        {
            return text()!;
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Malformed("A text is not valid Unicode.");
        }
    }
}
