using System.Text.RegularExpressions;
using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Takes the invitation links that the player hands to the game, and announces them in their long form.</summary>
public sealed partial class LinkClient
{
    readonly ServerHttp http;
    readonly Traffic traffic;
    readonly EventThread events;
    Action<Uri>? listeners;
    Uri? unheard;

    internal LinkClient(string key, ServerHttp http, Traffic traffic, EventThread events) =>
        (Key, this.http, this.traffic, this.events) = (key, http, traffic, events);

    /// <summary>A link that came before anyone listened, as one given at start does, goes to the first listener.</summary>
    public event Action<Uri> LinkReceived
    {
        add
        {
            listeners += value;
            if (Interlocked.Exchange(ref unheard, null) is { } link) Announce(link);
        }
        remove => listeners -= value;
    }

    /// <summary>The key to send with a request for a short link.</summary>
    public string Key { get; }

    [GeneratedRegex($"^{Routes.ShortLink}/[A-Za-z0-9]+$")]
    private static partial Regex ShortLinkPath { get; }

    /// <summary>
    /// Raises <see cref="LinkReceived"/> if the text is an invitation link, and tells whether it was. The address is never
    /// fetched: only the code of a short link is taken from it, and our own server is asked about that.
    /// </summary>
    public Task<bool> ReceiveAsync(string text) => traffic.Track(async () =>
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            return false;
        if (ShortLinkPath.IsMatch(link.AbsolutePath)) link = await ResolveAsync(link.AbsolutePath);
        if (link?.AbsolutePath.TrimEnd('/') != Routes.InvitationPage) return false;
        Announce(link);
        return true;
    });

    async Task<Uri?> ResolveAsync(string path)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, path);
            using var reply = await http.SendAsync(request);
            return reply.Headers.Location is { } target ? new Uri(request.RequestUri!, target) : null;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    void Announce(Uri link) => events.Post(() =>
    {
        if (listeners is null) unheard = link;
        else listeners(link);
    });
}
