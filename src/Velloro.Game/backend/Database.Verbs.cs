using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Velloro.Protocol;

namespace Assets.Kestrune.Scripts.Data;

// Requests to the tree as the signed-in user. A url is a node's path without a leading slash; the root's is empty.
public sealed partial class Database
{
    static readonly RequestWrapper request = new(Routes.Tree);

    public Task<string> UserIDToken() => Services.Online.Auth.GetIdTokenAsync();

    /// <summary>The reply as it came: "null" for an absent node.</summary>
    public Task<string> GetText(string url) => Call(RequestMethod.GET, url, null);

    /// <summary>The node if it is an object or an array, else null.</summary>
    public async Task<JsonNode?> GetJSON(string url) =>
        await Exchange(RequestMethod.GET, url, null) is { } node and not JsonValue ? node : null;

    public Task Put(string url, string data) => Exchange(RequestMethod.PUT, url, data);

    /// <summary>Sets a node only if it exists, and answers whether it did.</summary>
    public async Task<bool> PutIfPresent(string url, string data)
    {
        try
        {
            ParseReply(RequestMethod.PUT, url, await Call(RequestMethod.PUT, url, data, ifMatch: "*"));
            return true;
        }
        catch (RequestException failure) when (failure.Code == (int)HttpStatusCode.PreconditionFailed)
        {
            return false;
        }
    }

    /// <summary>Sets every node that the body names by its path below the url, all of them or none.</summary>
    public Task Patch(string url, string data) => Exchange(RequestMethod.PATCH, url, data);

    /// <summary>Adds a child, and answers with the key that the server gave it.</summary>
    public async Task<string> Post(string url, string data) =>
        (await Exchange(RequestMethod.POST, url, data)).GetString("name", "");

    public Task Delete(string url) => Exchange(RequestMethod.DELETE, url, null);

    /// <summary>Sends a request that the caller has prepared, as it is.</summary>
    public async Task Send(HttpRequestMessage prepared)
    {
        try
        {
            using var reply = await Services.Online.Http.SendAsync(prepared);
            reply.EnsureSuccessStatusCode();
        }
        catch (HttpRequestException failure)
        {
            throw new IOException("Network Error: " + failure.Message);
        }
    }

    async Task<JsonNode?> Exchange(RequestMethod method, string url, string? data) =>
        ParseReply(method, url, await Call(method, url, data));

    async Task<string> Call(RequestMethod method, string url, string? data, string? ifMatch = null) =>
        await request.Call(method, $"{url}.json?auth={await UserIDToken()}", data, ifMatch);

    static JsonNode? ParseReply(RequestMethod method, string url, string text)
    {
        var reply = text is "" ? null : JsonNode.Parse(text);
        return reply.Child("error") is { } error
            ? throw new SyncException($"{method} {url}", DatabaseErrorType.Failure, error.Text())
            : reply;
    }

    static string Quoted(string text) => new StringBuilder().PrintString(text).ToString();
}
