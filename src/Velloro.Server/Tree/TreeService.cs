/*
 * Answers requests for tree nodes. PathOf turns an address into keys, of which the first two name
 * a row in the store and the rest lead to a node within it. Reads go through ReadAsync; PUT, POST,
 * PATCH and DELETE all become lists of path and value for WriteAsync, which checks rights,
 * If-Match and the size limit in one place. The template for new players is loaded at construction
 * and served from memory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Primitives;

namespace Velloro.Server;

/// <summary>The JSON tree over REST. A request is checked as a whole, and its writes are all made or none.</summary>
sealed class TreeService
{
    const string Suffix = ".json";

    readonly Store store;
    readonly ServerSettings settings;
    readonly TimeProvider time;
    readonly TreeReader reader;
    /// <summary>
    /// Parses to an absent node, so reads of the template still get an answer when its file is
    /// missing.
    /// </summary>
    readonly string newPlayerJson = "null";

    public TreeService(Store store, ServerOptions options, ILogger<TreeService> log)
    {
        (this.store, settings, time, reader) = (store, options.Settings, options.Time, new TreeReader(options.Settings));

        var file = Path.Combine(options.ContentFolder, TopNodes.NewPlayer + Suffix);
        // LoadNewPlayer works through the reader field, so the assignment above has to come first.
        if (File.Exists(file)) newPlayerJson = LoadNewPlayer(file);
        else log.LogWarning("{File} is missing, so no new player can start.", file);
    }

    public static bool IsRead(HttpContext http) =>
        HttpMethods.IsGet(http.Request.Method) && http.Request.Path.StartsWithSegments(Routes.Tree);

    public void Map(IEndpointRouteBuilder routes)
    {
        var tree = routes.MapGroup(Routes.Tree + "/{**path}").RequireAuthorization();
        tree.MapGet("", async http =>
        {
            var node = await ReadAsync(http.Caller(), PathOf(http));
            // The tag is taken before arrays are restored, because WriteAsync compares If-Match
            // with tags of the stored form.
            if (JsonTree.Tag(node) is { } tag) http.Response.Headers.ETag = tag;
            await http.ReplyAsync(JsonTree.RestoreArrays(node));
        });
        tree.MapPut("", async http =>
        {
            await PutAsync(http, PathOf(http));
            await http.ReplyDoneAsync();
        });
        tree.MapPost("", async http =>
        {
            // Names begin with the time, so that children sort in the order they were added.
            var name = $"t{time.GetUtcNow().ToUnixTimeMilliseconds():x12}{RandomIds.Next(8)}";
            var path = PathOf(http);
            // The value lies one key below the address, hence the depth plus one; If-Match is
            // still held against the parent.
            await WriteAsync(http, path, [([.. path, name], await ValueAsync(http, path.Length + 1))]);
            await http.ReplyAsync(new { name });
        });
        tree.MapPatch("", async http =>
        {
            var path = PathOf(http);
            await WriteAsync(http, path, reader.Patch(path, await http.ReadAsync<JsonElement>()));
            await http.ReplyDoneAsync();
        });
        tree.MapDelete("", async http =>
        {
            var path = PathOf(http);
            await WriteAsync(http, path, [(path, null)]);
            await http.ReplyDoneAsync();
        });
    }

    async Task<JsonNode?> ReadAsync(string uid, string[] path)
    {
        if (!TopNodes.MayRead(uid, path)) throw Refusal.Forbidden();
        if (path is [TopNodes.NewPlayer, .. var member]) return JsonTree.Get(JsonNode.Parse(newPlayerJson), member);

        return await store.RunAsync(tables => ReadNode(tables, path));
    }

    /// <summary>
    /// The root has no row of its own. A PATCH of the root that carries If-Match ends up here,
    /// finds no tag and is refused.
    /// </summary>
    static JsonNode? ReadNode(Tables tables, string[] path) => path is []
        ? null
        : JsonTree.Get(tables.ReadNode(RowOf(path).Node, RowOf(path).Owner), WithinRow(path));

    // An absent node has no tag, so that nothing but a write without a condition brings it back.
    static bool Matches(StringValues condition, string? tag) =>
        tag is not null && condition.SelectMany(list => list!.Split(',', StringSplitOptions.TrimEntries))
            .Any(listed => listed == "*" || listed == tag);

    async Task PutAsync(HttpContext http, string[] path) =>
        await WriteAsync(http, path, [(path, await ValueAsync(http, path.Length))]);

    async Task<JsonNode?> ValueAsync(HttpContext http, int depth) => reader.Value(await http.ReadAsync<JsonElement>(), depth);

    /// <summary>
    /// Makes the writes of a request to <paramref name="path"/>. With If-Match, they are made only while the node there is as
    /// one of the tags says, or exists at all for "*": a client can then change what it has read without undoing what
    /// another made of it meanwhile.
    /// </summary>
    Task WriteAsync(HttpContext http, string[] path, List<(string[] Path, JsonNode? Value)> writes)
    {
        var uid = http.Caller();
        // Rights to all paths are checked before the store is touched. A PATCH without members
        // passes and writes nothing.
        if (!writes.All(write => TopNodes.MayWrite(uid, write.Path, write.Value))) throw Refusal.Forbidden();
        var condition = http.Request.Headers.IfMatch;

        return store.RunAsync(tables =>
        {
            if (condition.Count > 0 && !Matches(condition, JsonTree.Tag(ReadNode(tables, path))))
                throw Refusal.PreconditionFailed("The node has changed since it was read.");

            // Has to be measured before the writes. With a limit of 1000 and 1200 bytes stored, a
            // request that ends at 1100 passes and one that ends at 1300 is refused. That refusal
            // comes after the rows are written, so it counts on RunAsync to undo them.
            var bytesBefore = tables.BytesStoredFor(uid);
            // Grouping lets writes to one row build on each other: a PATCH of users-data/u1 with
            // the members a and b/c reads that row once, sets [a] and [b, c] in the same tree,
            // then prunes and stores it once.
            foreach (var row in writes.GroupBy(write => RowOf(write.Path)))
            {
                var (node, owner) = row.Key;
                var tree = tables.ReadNode(node, owner);
                foreach (var (path, value) in row) tree = JsonTree.Set(tree, WithinRow(path), value);
                tables.WriteNode(node, owner, JsonTree.Pruned(tree));
            }

            // Someone over the limit may still make room.
            if (tables.BytesStoredFor(uid) > Math.Max(settings.MaxUserBytes, bytesBefore))
                throw Refusal.TooLarge("There is no room left for this player's data.");
        });
    }

    /// <summary>
    /// "friends/u1.json" gives [friends, u1], and ".json" alone gives the root. The suffix must
    /// match in case.
    /// </summary>
    string[] PathOf(HttpContext http) => http.RouteValue("path") is var path && path.EndsWith(Suffix, StringComparison.Ordinal)
        ? reader.Path(path[..^Suffix.Length])
        : throw Refusal.NotFound($"The address of a node ends in {Suffix}.");

    string LoadNewPlayer(string file)
    {
        try
        {
            var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var document = JsonDocument.Parse(File.ReadAllText(file), lenient);
            // Depth 2 measures the template as if it lay at a player's own node, such as
            // users-data/u1, so it has the same room for nesting.
            return JsonSerializer.Serialize(JsonTree.Pruned(reader.Value(document.RootElement, depth: 2)));
        }
        catch (Exception failure) when (failure is JsonException or Refusal)
        {
            throw new InvalidDataException($"{file}: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// The path must not be empty: ReadNode handles the root itself, and MayWrite refuses it before
    /// a write gets here. A single key such as day-stamp has no owner and leaves nothing for
    /// WithinRow, so a write replaces the whole row.
    /// </summary>
    static (string Node, string Owner) RowOf(string[] path) => (path[0], path.ElementAtOrDefault(1) ?? "");

    static ReadOnlySpan<string> WithinRow(string[] path) => path.AsSpan(Math.Min(2, path.Length));
}
