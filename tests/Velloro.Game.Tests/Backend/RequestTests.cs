/*
 * Uses the plain verbs, and operations built on them, to see which replies count as a success, how
 * bodies are decoded and what a failure says. Answer puts a ready-made reply in front of the
 * server for two paths. The last test makes requests fail in two ways and searches all log lines
 * and reports for the token.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Velloro.Protocol;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

/// <summary>The verbs, their failures, and replies that only a proxy in front of our server might give.</summary>
public sealed class RequestTests
{
    [Fact]
    public void Compressed_replies_are_decoded() => AsGuest(game =>
    {
        (string, Func<Stream, Stream>)[] codings =
        [
            ("GZIP", body => new GZipStream(body, CompressionMode.Compress)),
            ("deflate", body => new DeflateStream(body, CompressionMode.Compress)),
            ("identity", body => body),
        ];
        // The names of content codings ignore case, hence GZIP in capitals.
        foreach (var (name, compress) in codings)
        {
            var body = new MemoryStream();
            // The compressor writes its last block only when disposed, so the bytes are taken
            // after this block. ToArray still works on the MemoryStream that is closed along with
            // it.
            using (var stream = compress(body))
                stream.Write(Encoding.UTF8.GetBytes("\"Zoë\""));
            Answer(game, HttpStatusCode.OK, new ByteArrayContent(body.ToArray()) { Headers = { { "Content-Encoding", name } } });
            Assert.Equal("\"Zoë\"", game.Await(Db.GetText("node")));
        }
    });

    [Fact]
    public void Only_status_200_with_JSON_and_no_error_is_a_success() => AsGuest(game =>
    {
        // 204 lies in the success range of HTTP, but a write here counts only with status 200.
        Answer(game, HttpStatusCode.NoContent, new StringContent(""));
        Assert.Equal(204, Assert.Throws<RequestException>(() => game.Await(Db.Put("node", "1"))).Code);

        Answer(game, HttpStatusCode.OK, new StringContent("""{"error":"Full"}"""));
        Assert.Equal("PUT node Failure: Full", Assert.Throws<SyncException>(() => game.Await(Db.Put("node", "1"))).Message);

        // A login page comes with status 200 too; since it is not JSON, the operation must fail
        // with its own kind of exception.
        Answer(game, HttpStatusCode.OK, new StringContent("<html>Please log in to the hotel network</html>"));
        Assert.Throws<PurchaseException<Fuel>>(() => game.Await(Db.StartExpedition()));
    });

    [Fact]
    public void A_posted_child_is_found_under_its_key_until_it_is_deleted() => AsGuest(game =>
    {
        var list = $"{Db.PathMyData}/notes";
        var child = $"{list}/{game.Await(Db.Post(list, "7"))}";
        Assert.Equal("7", game.Await(Db.GetText(child)));
        game.Await(Db.Delete(child));
        // Once its only child is gone the list itself no longer exists, which reads as the JSON
        // text null.
        Assert.Equal("null", game.Await(Db.GetText(list)));
    });

    [Fact]
    public void No_log_line_or_report_shows_the_token() => AsRichGuest(game =>
    {
        var token = game.Await(Db.UserIDToken());
        Func<Task>[] requests = [() => Db.GetText("users-data/other"), () => Db.Assemble(Pico, []), () => Db.AddFriend("nobody")];
        // Stopping the server comes last, because nothing here starts it again.
        foreach (var spoil in (Action[])[() => game.FailRequests(() => Network.Fault.ServerError), game.World.StopServer])
        {
            game.Network.Faults = null;
            spoil();
            // Logging the whole exception puts its text, inner exceptions included, where the
            // check below looks.
            foreach (var request in requests) DBG.LogError(Assert.ThrowsAny<Exception>(() => game.Await(request())));
        }
        game.Wait(1);
        game.Exceptions.Clear();

        var reports = game.Network.Requests.Where(request => request.Path.Contains(Routes.Reports)).ToArray();
        // Two rounds of three requests must give at least 6 reports; without this, the check below
        // could pass on none.
        Assert.True(reports.Length >= 2 * requests.Length);
        Assert.All([.. game.Logged.Select(line => line.Message), .. reports.Select(report => report.Body)],
            (string text) => Assert.False(text.Contains(token) || text.Contains("auth="), text));
    });

    /// <summary>
    /// The reply stays in place until the next call replaces it. The root path is there for
    /// StartExpedition, as the other calls use node.
    /// </summary>
    static void Answer(Driver game, HttpStatusCode status, HttpContent content) =>
        game.Network.Impostor = request =>
            request.Path is "/db/node.json" or "/db/.json" ? new(status) { Content = content } : null;
}
