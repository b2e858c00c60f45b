using System.IO.Compression;
using System.Net;
using System.Text;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

/// <summary>Replies that our own server does not give, but a proxy in front of it might.</summary>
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
        foreach (var (name, compress) in codings)
        {
            var body = new MemoryStream();
            using (var stream = compress(body))
                stream.Write(Encoding.UTF8.GetBytes("\"Zoë\""));
            Answer(game, HttpStatusCode.OK, new ByteArrayContent(body.ToArray()) { Headers = { { "Content-Encoding", name } } });
            Assert.Equal("\"Zoë\"", game.Await(Db.GetText("node")));
        }
    });

    [Fact]
    public void Only_status_200_with_JSON_and_no_error_is_a_success() => AsGuest(game =>
    {
        Answer(game, HttpStatusCode.NoContent, new StringContent(""));
        Assert.Equal(204, Assert.Throws<RequestException>(() => game.Await(Db.Put("node", "1"))).Code);

        Answer(game, HttpStatusCode.OK, new StringContent("""{"error":"Full"}"""));
        Assert.Equal("PUT node Failure: Full", Assert.Throws<SyncException>(() => game.Await(Db.Put("node", "1"))).Message);

        Answer(game, HttpStatusCode.OK, new StringContent("<html>Please log in to the hotel network</html>"));
        Assert.Throws<PurchaseException<Fuel>>(() => game.Await(Db.StartExpedition()));
    });

    static void Answer(Driver game, HttpStatusCode status, HttpContent content) =>
        game.Network.Impostor = request =>
            request.Path is "/db/node.json" or "/db/.json" ? new(status) { Content = content } : null;
}
