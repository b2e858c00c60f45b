/*
 * Exercises the server's smaller HTTP services: short links, remote configuration, bug reports,
 * pages, the checking of request bodies and rate limits. Each test starts its own TestServer, so
 * no state passes between them, and talks to it through GuestAsync for a signed-in device or
 * Device for one that has not signed in. Accepted hands back the body of a successful reply, while
 * Refused expects the given status.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Velloro.Protocol;
using static Velloro.Server.Tests.Requests;

namespace Velloro.Server.Tests;

public class SmallServiceTests
{
    [Fact]
    public async Task A_short_link_is_resolved_by_our_own_server_and_waits_for_a_listener()
    {
        await using var server = await TestServer.StartAsync();
        var (inviter, invited) = (await server.GuestAsync(), server.Device());
        var longLink = $"{server.Address.Url(Routes.InvitationPage)}/?invitedby={inviter.Uid()}";
        // The link and the key are both parameters, so that the refusals below can spoil one and
        // keep the other valid.
        var shorten = (string link, string key) =>
            inviter.SendAsync("POST", $"{Routes.Links}/shortLinks?key={key}", $$"""{"longLink":"{{link}}"}""");
        var key = inviter.Links.Key;
        var shortLink = new Uri((string)JsonNode.Parse(Accepted(await shorten(longLink, key)))!["shortLink"]!);

        // The host is foreign and there is white space around the link, yet it resolves, because
        // the device takes the path to its own server. Nobody listens yet, so the result has to
        // wait.
        Assert.True(await invited.Links.ReceiveAsync($" https://elsewhere.invalid{shortLink.AbsolutePath}\n"));
        List<Uri> received = [];
        invited.Links.LinkReceived += received.Add;
        Assert.True(await invited.Links.ReceiveAsync(longLink));
        // None of these may reach the listener: plain text, another scheme, an unknown short code
        // and an invitation on a foreign host.
        foreach (var other in new[] { "hello", "file:///l/abc", $"{shortLink}x", "https://elsewhere.invalid/?invitedby=abc" })
            Assert.False(await invited.Links.ReceiveAsync(other));
        // Two entries for one call since subscribing: the first is the link that waited.
        Assert.Equal([new(longLink), new(longLink)], received);

        Refused(403, await shorten(longLink, "wrong"));
        // The extra x spoils only the uid, so the link is well formed but names nobody: 404 and
        // not 400. The two below point away from the server's own invitation page, which is 400.
        Refused(404, await shorten(longLink + "x", key));
        Refused(400, await shorten(longLink.Replace("127.0.0.1", "elsewhere.invalid"), key));
        Refused(400, await shorten(longLink.Replace(Routes.InvitationPage, Routes.TermsPage), key));
    }

    [Fact]
    public async Task Remote_configuration_comes_from_the_settings_and_counts_once_activated()
    {
        var settings = ServerSettings.Load("nowhere", "--RemoteConfig:minimumVersion", "1.25");
        await using var server = await TestServer.StartAsync(settings);
        var config = server.Device().Config;
        config.SetDefault("minimumVersion", 1);
        // The server has no value for this one, so its default must still hold after activation.
        config.SetDefault("releaseVersion", 1.1);
        await config.FetchAsync();
        // Fetched values stay aside until Activate, so the default still counts.
        Assert.Equal(1, config.GetNumber("minimumVersion"));

        // With the server gone, Activate can only use what was fetched before, and the failed
        // fetch must not have discarded it.
        await server.StopAsync();
        await Assert.ThrowsAsync<HttpRequestException>(config.FetchAsync);
        config.Activate();
        Assert.Equal((1.25, 1.1), (config.GetNumber("minimumVersion"), config.GetNumber("releaseVersion")));
    }

    [Fact]
    public async Task Reports_are_kept_until_they_expire_or_are_crowded_out()
    {
        await using var server = await TestServer.StartAsync(new() { MaxReports = 3 });
        var reports = server.Device().Reports;
        // Expiry is reckoned from the server's own clock, which the test moves by hand.
        Task<bool> SendAsync(string summary, int days) =>
            reports.SendAsync(new BugReport(summary, server.Time.GetUtcNow().AddDays(days), [new("Level", "Error")]));
        // The days add up over the calls, to 2, 4 and 31 since the reports were sent. The table is
        // read directly, after a restart.
        async Task<object?> KeptAfterAsync(int days)
        {
            server.Time.Advance(TimeSpan.FromDays(days));
            await server.RestartAsync();
            using var database = new SqliteConnection($"Data Source={server.DataFolder}/velloro.db;Pooling=false");
            database.Open();
            // group_concat gives NULL when there are no rows, which coalesce turns into an empty
            // string.
            using var query = new SqliteCommand("SELECT coalesce(group_concat(json ->> 'summary'), '') FROM reports", database);
            return query.ExecuteScalar();
        }

        foreach (var (summary, days) in new[] { ("oldest", 30), ("warning", 3), ("error", 30), ("forever", 9999) })
            Assert.True(await SendAsync(summary, days));
        // A report this large is turned away and must not crowd out another.
        Assert.False(await SendAsync(new string('x', 100_000), 3));

        // Four reports with room for three push out the oldest. By day 4 the warning, good for 3
        // days, has gone. By day 31 even the one that asked for 9999 days has gone, so the server
        // caps the time a sender may ask for.
        Assert.Equal("warning,error,forever", await KeptAfterAsync(2));
        Assert.Equal("error,forever", await KeptAfterAsync(2));
        Assert.Equal("", await KeptAfterAsync(27));
    }

    [Fact]
    public async Task Every_page_is_served_unless_the_settings_keep_it_elsewhere()
    {
        await using var server = await TestServer.StartAsync(
            new() { Pages = { ["store"] = "https://store.invalid/" }, PreviewImage = "https://pictures.invalid/?a&b" });
        var browser = server.Device();
        string[] pages = [Routes.TermsPage, Routes.PrivacyPage, Routes.CreditsPage, Routes.InvitationPage];
        foreach (var page in pages) Assert.Contains("<h1>", Accepted(await browser.SendAsync("GET", page + "/")));
        // The ampersand of the setting must be escaped in the HTML.
        Assert.Contains("pictures.invalid/?a&amp;b", Accepted(await browser.SendAsync("GET", Routes.InvitationPage)));
        Refused(404, await browser.SendAsync("GET", "/pages/layout"));
        // Sent through the plain HTTP client, as the test needs the Location header of the
        // redirect itself and not the page behind it.
        using var store = await browser.Http.SendAsync(new(HttpMethod.Get, Routes.StorePage));
        Assert.Equal(new Uri("https://store.invalid/"), store.Headers.Location);
    }

    [Fact]
    public async Task A_body_that_is_not_the_route_s_message_is_the_caller_s_fault()
    {
        await using var server = await TestServer.StartAsync();
        var device = await server.GuestAsync();
        string[] routes =
        [
            Routes.SocialSignIn, Routes.LinkAccount, Routes.Refresh, Routes.SignOut, Routes.SocialRegister, Routes.SocialLogIn,
            Routes.Reports, "/functions/friends/", "/functions/sendChallenge/", "/links/v1/shortLinks",
        ];
        string[] bodies =
        [
            "", "null", "[]", "{}", "{\"",
            """{"token":null,"name":null,"password":null,"from":null,"to":null,"longLink":null}""",
            """{"token":"\ud800","name":"\ud800","password":"","from":"\ud800","to":"","longLink":"\ud800"}""",
        ];

        foreach (var route in routes)
        {
            // A valid token goes with each request, so the 400 is due to the body and not to a
            // missing sign-in. The last argument names the failing pair.
            foreach (var body in bodies)
                Refused(400, await device.SendAsync("POST", route, body, await device.Auth.GetIdTokenAsync()), $"{route} {body}");
        }
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 2)]
    public async Task Rates_are_limited_but_by_default_not_on_loopback(bool limitLoopback, int admitted)
    {
        await using var server = await TestServer.StartAsync(
            new() { LimitLoopback = limitLoopback, SignInsPerMinute = 2, RequestsPerMinute = 20 });
        var device = server.Device();
        var signIns = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => device.SendAsync("POST", Routes.GuestSignIn)));
        // With a limit of 2, three of the five get 429. On loopback without the limit all five are
        // admitted and none does.
        Assert.Equal(5 - admitted, signIns.Count(reply => (int)reply.Status == 429));

        // 25 probes are more than the 20 allowed in a minute, so at least one must fail when
        // loopback is limited.
        var probes = await Task.WhenAll(Enumerable.Range(0, 25).Select(_ => device.IsReachableAsync()));
        Assert.Equal(limitLoopback, probes.Contains(false));
    }
}
