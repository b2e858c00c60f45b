/*
 * Checks the server's JSON tree over HTTP: how writes reshape it, conditional writes, shared
 * reads, refusals, and the removal of marked accounts. Each test starts its own server with
 * guests, so no state passes between tests. Most tests run a table of requests in order and then
 * read the nodes back, since a correct status alone does not show what was stored.
 */
using System.IO.Compression;
using System.Net;
using System.Text.Json.Nodes;
using Velloro.Protocol;
using static Velloro.Server.Tests.Requests;

namespace Velloro.Server.Tests;

public class TreeTests
{
    /// <summary>
    /// Each step works on what the one before it left, so the order of the table matters. An array
    /// with two of its three slots filled still reads back as an array, but with one of three it
    /// becomes an object keyed by index, and index 2000000000 must not lead to a huge array. The
    /// number 638000000000000001 shows that integers are kept exactly, as a double would round it.
    /// </summary>
    [Fact]
    public async Task Writes_change_the_named_nodes_and_leave_no_empty_ones()
    {
        await using var server = await TestServer.StartAsync();
        var me = await server.GuestAsync();
        (string Method, string Path, string? Body, string Document)[] steps =
        [
            ("PUT", "users-data/ME", """{"a":{"b":1,"c":null},"d":{},"e":"é+\""}""", """{"a":{"b":1},"e":"é+\""}"""),
            ("PATCH", "users-data/ME", """{"a/c":638000000000000001,"e":null}""", """{"a":{"b":1,"c":638000000000000001}}"""),
            ("PATCH", "", "{}", """{"a":{"b":1,"c":638000000000000001}}"""),
            ("PATCH", "", """{"users-data/ME/a":{"x":true},"day-stamp":7}""", """{"a":{"x":true}}"""),
            ("PUT", "users-data/ME/a/x/y", "null", """{"a":{"x":true}}"""),
            ("PUT", "users-data/ME/a/x/Box+1", "0.5", """{"a":{"x":{"Box+1":0.5}}}"""),
            ("PUT", "users-data/ME/a", """["p","q","r"]""", """{"a":["p","q","r"]}"""),
            ("PATCH", "users-data/ME/a", """{"0":null}""", """{"a":[null,"q","r"]}"""),
            ("DELETE", "users-data/ME/a/1", null, """{"a":{"2":"r"}}"""),
            ("PUT", "users-data/ME/a/2000000000", "1", """{"a":{"2":"r","2000000000":1}}"""),
            ("PATCH", "users-data/ME", """{"a/2":null,"a/2000000000":null}""", "null"),
        ];

        foreach (var (method, path, body, document) in steps)
        {
            Accepted(await me.TreeAsync(method, path, body));
            var stored = await me.ReadAsync("users-data/ME");
            // DeepEquals ignores the order of members, so the table fixes content and not layout.
            // A document of "null" parses to a null node, which equals another null.
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(document), JsonNode.Parse(stored)), $"{method} {body} gave {stored}");
        }

        // The last step emptied the user's node, so this POST also has to create the parents anew.
        // The reply names the new child, which is read back under that name.
        var name = JsonNode.Parse(Accepted(await me.TreeAsync("POST", "users-data/ME/log", "5")))!["name"];
        Assert.Equal("5", await me.ReadAsync($"users-data/ME/log/{name}"));
    }

    [Fact]
    public async Task A_conditional_write_is_made_only_while_its_node_is_as_it_was_read()
    {
        await using var server = await TestServer.StartAsync();
        var me = await server.GuestAsync();
        await me.WriteAsync("friends/ME", """{"a":"Ann","b":"Bea"}""");
        async Task<(HttpStatusCode Status, string? Tag)> SendAsync(HttpMethod method, string path, string? ifMatch, string? body = null)
        {
            // Requests.SendAsync takes no extra headers, hence a helper of its own. The relative
            // address relies on the client's base address.
            using var request = new HttpRequestMessage(method, $"/db/{path.Replace("ME", me.Uid())}.json?auth={await me.Auth.GetIdTokenAsync()}");
            if (body is not null) request.Content = new StringContent(body);
            // Added without validation, so that a list of tags or a bare "*" goes out as written.
            if (ifMatch is not null) request.Headers.TryAddWithoutValidation("If-Match", ifMatch);
            using var reply = await me.Http.SendAsync(request);
            return (reply.StatusCode, reply.Headers.ETag?.ToString());
        }

        var (_, read) = await SendAsync(HttpMethod.Get, "friends/ME/a", null);
        // A node that has not changed gives the same tag on a second read.
        Assert.Equal((HttpStatusCode.OK, read), await SendAsync(HttpMethod.Get, "friends/ME/a", null));
        (HttpStatusCode Status, HttpMethod Method, string Path, string IfMatch, string? Body)[] cases =
        [
            (HttpStatusCode.OK, HttpMethod.Put, "friends/ME/a", $"\"x\", {read}", "\"Anna\""),
            (HttpStatusCode.PreconditionFailed, HttpMethod.Put, "friends/ME/a", read!, "\"Ann\""),
            (HttpStatusCode.PreconditionFailed, HttpMethod.Delete, "friends/ME/a", read!, null),
            (HttpStatusCode.PreconditionFailed, HttpMethod.Put, "friends/ME/c", "*", "\"Cid\""),
            (HttpStatusCode.PreconditionFailed, HttpMethod.Patch, "friends/ME/c", "*", """{"d":"Dot"}"""),
            (HttpStatusCode.OK, HttpMethod.Put, "friends/ME/b", "*", "\"Bee\""),
        ];
        // Order matters. The first case names the current tag second in a list and still succeeds,
        // which makes that tag stale for the next two. "*" asks that the node exist: it fails for
        // c, which was never written, and succeeds for b.
        foreach (var (status, method, path, ifMatch, body) in cases)
            Assert.Equal(status, (await SendAsync(method, path, ifMatch, body)).Status);

        Assert.Equal("""{"a":"Anna","b":"Bee"}""", await me.ReadAsync("friends/ME"));
        // The refused PUT and PATCH did not create c, and a missing node has no tag.
        Assert.Null((await SendAsync(HttpMethod.Get, "friends/ME/c", null)).Tag);
    }

    [Fact]
    public async Task Shared_nodes_can_be_read_by_any_player_and_come_gzipped()
    {
        await using var server = await TestServer.StartAsync();
        var (me, other) = (await server.GuestAsync(), await server.GuestAsync());
        // ME becomes the other player's uid inside the keys too, so one PATCH at the root writes
        // three separate nodes.
        await other.WriteAsync("", """{"users-profile/ME/nickname":"Bob","users-rating/ME":9,"day-stamp":7}""", "PATCH");
        Assert.Equal("\"Bob\"", await me.ReadAsync($"users-profile/{other.Uid()}/nickname"));
        Assert.Equal("9", await me.ReadAsync($"users-rating/{other.Uid()}"));
        Assert.Equal("7", await me.ReadAsync("day-stamp"));

        var token = await me.Auth.GetIdTokenAsync();
        using var request = new HttpRequestMessage(HttpMethod.Get, $"/db/default-user-data.json?auth={token}");
        request.Headers.Add("Accept-Encoding", "gzip,deflate");
        using var reply = await me.Http.SendAsync(request);
        // The client leaves the body compressed. With automatic decompression this header would be
        // removed and the stream below would fail.
        Assert.Equal(["gzip"], reply.Content.Headers.ContentEncoding);
        using var text = new StreamReader(new GZipStream(await reply.Content.ReadAsStreamAsync(), CompressionMode.Decompress));
        Assert.Equal("""{"ownedUnits":{"{UID0}":{"level":1}}}""", await text.ReadToEndAsync());
    }

    [Fact]
    public async Task What_is_forbidden_or_malformed_is_refused_and_changes_nothing()
    {
        // The limits are small so that the table can cross each one cheaply, and far enough apart
        // to tell them apart: 1000 characters for friends/ME break the user's limit but not the
        // body's.
        await using var server = await TestServer.StartAsync(new() { MaxBodyBytes = 30_000, MaxUserBytes = 1000 });
        var (me, other) = (await server.GuestAsync(), await server.GuestAsync());
        var them = other.Uid();
        await me.WriteAsync("users-data/ME", """{"coins":1}""");
        await other.WriteAsync("users-data/ME", """{"coins":2}""");
        // Pairs a permitted write with a bad member. Had the server applied the good half before
        // refusing, coins would read 99 at the end instead of 1.
        static string WithOwnWrite(string member) => $$"""{"users-data/ME/coins":99,{{member}}}""";
        (int Status, string Method, string Path, string? Body)[] cases =
        [
            (403, "GET", "", null),
            (403, "GET", "users-profile", null),
            (403, "GET", $"users-data/{them}", null),
            (403, "GET", $"friends/{them}", null),
            (403, "GET", $"message-tokens/{them}", null),
            (403, "GET", $"latest-logged-in/{them}", null),
            (403, "GET", $"mark-as-delete/{them}", null),
            (403, "PUT", $"users-rating/{them}", "0"),
            (403, "GET", $"users-data/ME/../{them}", null),
            (403, "GET", $"users-data/ME/%2e%2e/{them}", null),
            (403, "DELETE", "", null),
            (403, "DELETE", "day-stamp", null),
            (403, "POST", "users-data", "1"),
            (403, "PUT", $"users-profile/{them}/nickname", "\"x\""),
            (403, "PUT", $"mark-as-delete/{them}", "\"1\""),
            (403, "PUT", "default-user-data/coins", "1"),
            (403, "PUT", "elsewhere/ME", "1"),
            (403, "PUT", "day-stamp", "1.5"),
            (403, "PUT", "day-stamp", "\"7\""),
            (403, "PATCH", "", WithOwnWrite($"\"users-data/{them}/coins\":0")),
            (403, "PATCH", "", WithOwnWrite("\"users-data\":null")),
            (400, "PATCH", "", WithOwnWrite($"\"users-data/ME/../{them}\":0")),
            (400, "PATCH", "", WithOwnWrite("\"users-data/ME/\":null")),
            (400, "GET", $"users-data/ME%2F..%2F{them}", null),
            (400, "PATCH", "users-data/ME", "[1]"),
            (400, "PUT", "users-data/ME", ""),
            (400, "PUT", "users-data/ME", """{"coins":"""),
            (400, "PUT", "users-data/ME", """{"a/b":1}"""),
            (400, "PUT", "users-data/ME", """{"a\u0000":1}"""),
            (400, "PUT", "users-data/ME", """{"\ud800":1}"""),
            (400, "PUT", "users-data/ME", """{"a":"\ud800"}"""),
            (400, "PUT", "users-data/ME", $$"""{"{{new string('k', 200)}}":1}"""),
            (400, "PUT", "users-data/ME", new string('[', 20) + 1 + new string(']', 20)),
            (400, "PUT", "users-data/ME", new string('[', 10_000) + new string(']', 10_000)),
            (400, "PUT", "users-data/ME" + string.Concat(Enumerable.Repeat("/a", 100)), "1"),
            (413, "PATCH", "", WithOwnWrite($"\"friends/ME\":\"{new string('x', 1000)}\"")),
            (413, "PUT", "users-data/ME", new string(' ', 30_000) + 1),
        ];

        // The 10,000 nested arrays take 20,000 bytes, under the body limit, so their 400 is due to
        // content and not size. The last body is 30,001 bytes, one over the limit, though its
        // value is merely 1.
        foreach (var (status, method, path, body) in cases)
            Refused(status, await me.TreeAsync(method, path, body), $"{method} {path} {body?[..Math.Min(80, body.Length)]}");
        Assert.Equal("""{"coins":1}""", await me.ReadAsync("users-data/ME"));
        Assert.Equal("""{"coins":2}""", await other.ReadAsync("users-data/ME"));
        // Refusals are ordinary replies: a logged exception or warning on the way to one would
        // fail here.
        Assert.Empty(server.Log);
    }

    [Fact]
    public async Task A_marked_account_goes_after_seven_days_unless_the_mark_is_lifted()
    {
        // Tokens outlive the 7.1 days that pass here, so the 401 at the end cannot come from an
        // expired token.
        await using var server = await TestServer.StartAsync(new() { TokenLifetime = TimeSpan.FromDays(30) });
        var (leaver, friend) = (await server.GuestAsync(), await server.GuestAsync());
        var profile = $"users-profile/{leaver.Uid()}";
        await leaver.WriteAsync(profile, "1");
        Accepted(await leaver.CallAsync("friends", friend.Uid()));
        await leaver.WriteAsync("mark-as-delete/ME", "\"0\"");
        await friend.WriteAsync("mark-as-delete/ME", "\"0\"");

        server.Time.Advance(TimeSpan.FromDays(6.9));
        // The profile must outlast the restart at 6.9 days, and so must the age of the mark: if
        // counting began again here, nothing would be due 0.2 days later.
        await server.RestartAsync();
        Assert.Equal("1", await friend.ReadAsync(profile));
        // Writing null removes the friend's mark, so of the two accounts marked just the leaver's
        // is still due.
        await friend.WriteAsync("", """{"mark-as-delete/ME":null}""", "PATCH");

        server.Time.Advance(TimeSpan.FromDays(0.2));
        Assert.Equal("null", await friend.ReadAsync(profile));
        Assert.Equal("null", await friend.ReadAsync("friends/ME"));
        // The device still hands out a token for this write, and the server refuses it. Asking for
        // a token afterwards fails, so these two checks cannot change places.
        Refused(401, await leaver.TreeAsync("PUT", profile, "2"));
        await FailsAsync(AuthError.SessionEnded, leaver.Auth.GetIdTokenAsync());
    }
}
