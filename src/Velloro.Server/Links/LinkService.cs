/*
 * Trades long invitation links for short codes and leads whoever opens a short link back to the
 * invitation page. Map sets up both routes: one has ShortenAsync check the long link and answer
 * with a short one, the other looks up the code's inviter and redirects. Both go through
 * store.RunAsync, so a code is already committed when the caller sees it.
 */
using Microsoft.AspNetCore.WebUtilities;

namespace Velloro.Server;

/// <summary>
/// Short links to the invitation page. Only the inviter is kept of a long link, so a short one can lead nowhere else, and
/// each player has just one.
/// </summary>
sealed class LinkService(Store store, ServerSettings settings)
{
    const string InviterKey = "invitedby";
    const int CodeLength = 10;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapCall(Routes.Links + "/shortLinks", async (HttpContext http, ShortLinkRequest request) =>
            new { shortLink = await ShortenAsync(http.Request, request.LongLink) });
        routes.MapGet(Routes.ShortLink + "/{code}", async http =>
        {
            var inviter = await store.RunAsync(tables => tables.UserOfLinkCode(http.RouteValue("code")))
                ?? throw Refusal.NotFound("There is no such link.");
            http.Response.Redirect($"{Routes.InvitationPage}/?{InviterKey}={inviter}");
        });
    }

    Task<string> ShortenAsync(HttpRequest request, string longLink)
    {
        if (request.Query["key"] != settings.LinkKey) throw Refusal.Forbidden("The key is wrong.");
        if (!Uri.TryCreate(longLink, UriKind.Absolute, out var link)
            || link.Scheme is not ("http" or "https")
            || !link.Authority.Equals(request.Host.Value, StringComparison.OrdinalIgnoreCase)
            || link.AbsolutePath.TrimEnd('/') != Routes.InvitationPage)
            throw Refusal.Malformed("Only links to this server's invitation page are shortened.");

        // With the key given twice this is both values joined by a comma, and is looked up as one
        // id.
        var inviter = QueryHelpers.ParseQuery(link.Query).GetValueOrDefault(InviterKey).ToString();
        return store.RunAsync(tables =>
        {
            if (!tables.HasUser(inviter)) throw Refusal.NotFound("There is no such player.");
            // The look-up and the insert share one transaction, so two requests for one player
            // cannot both add a code; the second finds the first's.
            if (tables.LinkCodeOf(inviter) is not { } code) tables.AddLink(code = RandomIds.Next(CodeLength), inviter);
            return $"{link.Scheme}://{link.Authority}{Routes.ShortLink}/{code}";
        });
    }
}
