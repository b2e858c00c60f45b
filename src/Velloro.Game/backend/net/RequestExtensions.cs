/*
 * Prepares requests for RequestWrapper.Call and decodes its replies: the encodings offered on the
 * way out are the ones that GetResponseText can unpack on the way back.
 */
using System.IO.Compression;
using System.Text;

namespace Assets.Kestrune.Scripts.Data.Net;

/// <summary>The fixed headers of a request, and the text of a reply that may be compressed.</summary>
static class RequestExtensions
{
    public static HttpRequestMessage SetDefaultHeaders(this HttpRequestMessage request)
    {
        request.Headers.TryAddWithoutValidation("Accept", "application/json");
        // Keep this list in step with GetResponseText, which has a branch for these two codings
        // only.
        request.Headers.TryAddWithoutValidation("Accept-Encoding", "gzip,deflate");
        return request;
    }

    public static HttpContent SetContentTypeAsJson(this HttpContent content)
    {
        // Replaces the text/plain type that StringContent sets by default.
        content.Headers.ContentType = new("application/json", "UTF-8");
        return content;
    }

    public static async Task<string> GetResponseText(this HttpResponseMessage reply)
    {
        // Without the header this is "", so the body is read as plain text; "GZIP" matches too.
        var coding = string.Join(',', reply.Content.Headers.ContentEncoding).ToLowerInvariant();
        if (!coding.Contains("gzip") && !coding.Contains("deflate"))
            return await reply.Content.ReadAsStringAsync();

        var body = await reply.Content.ReadAsStreamAsync();
        using var reader = new StreamReader(
            coding.Contains("gzip")
                ? new GZipStream(body, CompressionMode.Decompress)
                : new DeflateStream(body, CompressionMode.Decompress),
            Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
