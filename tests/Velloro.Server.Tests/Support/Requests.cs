/*
 * Sends raw HTTP requests through a device's own client and checks the replies. TreeAsync puts in
 * the uid, adds the device's token to the route and hands over to SendAsync, which gives back the
 * status and text whatever the status is, so that a test can look at refusals too. ReadAsync and
 * WriteAsync pass the reply through Accepted, and so fail the test unless the server answered 200.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Velloro.Online;
using Velloro.Protocol;

namespace Velloro.Server.Tests;

/// <summary>Requests as the game makes them. In a path or a body, <c>ME</c> stands for the device's own uid.</summary>
public static class Requests
{
    public static string Uid(this OnlineServices device) => device.Auth.CurrentUser!.Uid;

    public static async Task<(HttpStatusCode Status, string Text)> SendAsync(
        this OnlineServices device, string method, string route, string? body = null, string? bearer = null)
    {
        // The address goes out exactly as written, so that it is the server which has to cope with it.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var request = new HttpRequestMessage(new(method), new Uri(device.Address.Url(route), verbatim));
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (bearer is not null) request.Headers.Authorization = new("Bearer", bearer);
        using var reply = await device.Http.SendAsync(request);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The token travels in the query here, while CallAsync sends it as a bearer header. An empty
    /// path addresses the root, as "/.json".
    /// </summary>
    public static async Task<(HttpStatusCode Status, string Text)> TreeAsync(
        this OnlineServices device, string method, string path, string? body = null) =>
        await device.SendAsync(
            method,
            $"{Routes.Tree}/{device.Fill(path)}.json?auth={await device.Auth.GetIdTokenAsync()}",
            body is null ? null : device.Fill(body));

    public static async Task<string> ReadAsync(this OnlineServices device, string path) =>
        Accepted(await device.TreeAsync("GET", path));

    public static async Task WriteAsync(this OnlineServices device, string path, string body, string method = "PUT") =>
        Accepted(await device.TreeAsync(method, path, body));

    /// <summary>
    /// The arguments do not go through Fill, so they need literal uids. Passing a from other than
    /// the device's own uid makes the body disagree with the token.
    /// </summary>
    public static async Task<(HttpStatusCode Status, string Text)> CallAsync(
        this OnlineServices device, string function, string to, string? from = null) =>
        await device.SendAsync(
            "POST",
            $"{Routes.Functions}/{function}/",
            $$"""{"from":"{{from ?? device.Uid()}}","to":"{{to}}"}""",
            await device.Auth.GetIdTokenAsync());

    public static string Accepted((HttpStatusCode Status, string Text) reply)
    {
        Assert.True(reply.Status == HttpStatusCode.OK, reply.ToString());
        return reply.Text;
    }

    public static void Refused(int status, (HttpStatusCode Status, string Text) reply, string? what = null) =>
        Assert.True((int)reply.Status == status && reply.Text.StartsWith("""{"error":"""), $"{what} {reply}");

    /// <summary>
    /// The attempt is already running when it arrives, and the lambda merely awaits it. The
    /// exception must be exactly an AuthException, not a subclass.
    /// </summary>
    public static async Task FailsAsync(AuthError error, Task attempt) =>
        Assert.Equal(error, (await Assert.ThrowsAsync<AuthException>(() => attempt)).Error);

    /// <summary>
    /// The word boundaries spare longer words: "users-data/ME/a" is filled in, "NAME" is not.
    /// </summary>
    static string Fill(this OnlineServices device, string text) =>
        Regex.Replace(text, @"\bME\b", device.Uid());
}
