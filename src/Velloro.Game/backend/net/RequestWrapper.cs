using System.Net;

namespace Assets.Kestrune.Scripts.Data.Net;

/// <summary>A JSON client for one of the server's <see cref="Velloro.Protocol.Routes"/>. Nothing is retried or cached.</summary>
/// <param name="bearerToken">Asked before every request, for a service that wants to know who calls.</param>
public sealed class RequestWrapper(string route, Func<Task<string>>? bearerToken = null)
{
    public Task<string> Get(string function) => Call(RequestMethod.GET, function, null);

    public Task<string> Post(string function, string postData) => Call(RequestMethod.POST, function, postData);

    public Task<string> Put(string function, string putData) => Call(RequestMethod.PUT, function, putData);

    public Task<string> Patch(string function, string patchData) => Call(RequestMethod.PATCH, function, patchData);

    public Task<string> Delete(string function) => Call(RequestMethod.DELETE, function, null);

    /// <summary>Answers with the reply's text.</summary>
    /// <param name="ifMatch">Asks the server to act only if what the address names still has one of these tags.</param>
    /// <exception cref="RequestException">
    /// There was no reply, or one whose status is neither 200 nor 202, with which the server takes what it cannot finish
    /// yet, such as a challenge for a device that is away.
    /// </exception>
    public async Task<string> Call(RequestMethod method, string function, string? postData, string? ifMatch = null)
    {
        var address = $"{Services.Online.Address.Url(route)}/{function}";
        using var request = new HttpRequestMessage(new HttpMethod(method.ToString()), address).SetDefaultHeaders();
        if (method is RequestMethod.POST or RequestMethod.PATCH or RequestMethod.PUT)
            request.Content = new StringContent(postData ?? "").SetContentTypeAsJson();
        if (bearerToken is not null) request.Headers.Authorization = new("Bearer", await bearerToken());
        if (ifMatch is not null) request.Headers.TryAddWithoutValidation("If-Match", ifMatch);

        try
        {
            using var reply = await Services.Online.Http.SendAsync(request);
            if (reply.StatusCode is not (HttpStatusCode.OK or HttpStatusCode.Accepted))
                throw new RequestException((int)reply.StatusCode, $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}");
            return method == RequestMethod.DELETE ? "" : await reply.GetResponseText();
        }
        catch (HttpRequestException failure)
        {
            throw new RequestException(0, failure.Message);
        }
    }
}
