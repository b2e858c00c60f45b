using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velloro.Server;

/// <summary>The JSON tree over REST. A request is checked as a whole, and its writes are all made or none.</summary>
sealed class TreeService
{
    const string Suffix = ".json";

    readonly Store store;
    readonly ServerSettings settings;
    readonly TimeProvider time;
    readonly TreeReader reader;
    readonly string newPlayerJson = "null";

    public TreeService(Store store, ServerOptions options, ILogger<TreeService> log)
    {
        (this.store, settings, time, reader) = (store, options.Settings, options.Time, new TreeReader(options.Settings));

        var file = Path.Combine(options.ContentFolder, TopNodes.NewPlayer + Suffix);
        if (File.Exists(file)) newPlayerJson = LoadNewPlayer(file);
        else log.LogWarning("{File} is missing, so no new player can start.", file);
    }

    public static bool IsRead(HttpContext http) =>
        HttpMethods.IsGet(http.Request.Method) && http.Request.Path.StartsWithSegments(Routes.Tree);

    public void Map(IEndpointRouteBuilder routes)
    {
        var tree = routes.MapGroup(Routes.Tree + "/{**path}").RequireAuthorization();
        tree.MapGet("", async http =>
            await http.ReplyAsync(JsonTree.RestoreArrays(await ReadAsync(http.Caller(), PathOf(http)))));
        tree.MapPut("", async http =>
        {
            await PutAsync(http, PathOf(http));
            await http.ReplyDoneAsync();
        });
        tree.MapPost("", async http =>
        {
            // Names begin with the time, so that children sort in the order they were added.
            var name = $"t{time.GetUtcNow().ToUnixTimeMilliseconds():x12}{RandomIds.Next(8)}";
            await PutAsync(http, [.. PathOf(http), name]);
            await http.ReplyAsync(new { name });
        });
        tree.MapPatch("", async http =>
        {
            await WriteAsync(http.Caller(), reader.Patch(PathOf(http), await http.ReadAsync<JsonElement>()));
            await http.ReplyDoneAsync();
        });
        tree.MapDelete("", async http =>
        {
            await WriteAsync(http.Caller(), [(PathOf(http), null)]);
            await http.ReplyDoneAsync();
        });
    }

    async Task<JsonNode?> ReadAsync(string uid, string[] path)
    {
        if (!TopNodes.MayRead(uid, path)) throw Refusal.Forbidden();
        if (path is [TopNodes.NewPlayer, .. var member]) return JsonTree.Get(JsonNode.Parse(newPlayerJson), member);

        var (node, owner) = RowOf(path);
        return JsonTree.Get(await store.RunAsync(tables => tables.ReadNode(node, owner)), WithinRow(path));
    }

    async Task PutAsync(HttpContext http, string[] path) =>
        await WriteAsync(http.Caller(), [(path, reader.Value(await http.ReadAsync<JsonElement>(), path.Length))]);

    Task WriteAsync(string uid, List<(string[] Path, JsonNode? Value)> writes)
    {
        if (!writes.All(write => TopNodes.MayWrite(uid, write.Path, write.Value))) throw Refusal.Forbidden();

        return store.RunAsync(tables =>
        {
            var bytesBefore = tables.BytesStoredFor(uid);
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

    string[] PathOf(HttpContext http) => http.RouteValue("path") is var path && path.EndsWith(Suffix, StringComparison.Ordinal)
        ? reader.Path(path[..^Suffix.Length])
        : throw Refusal.NotFound($"The address of a node ends in {Suffix}.");

    string LoadNewPlayer(string file)
    {
        try
        {
            var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var document = JsonDocument.Parse(File.ReadAllText(file), lenient);
            return JsonSerializer.Serialize(JsonTree.Pruned(reader.Value(document.RootElement, depth: 2)));
        }
        catch (Exception failure) when (failure is JsonException or Refusal)
        {
            throw new InvalidDataException($"{file}: {failure.Message}", failure);
        }
    }

    static (string Node, string Owner) RowOf(string[] path) => (path[0], path.ElementAtOrDefault(1) ?? "");

    static ReadOnlySpan<string> WithinRow(string[] path) => path.AsSpan(Math.Min(2, path.Length));
}
