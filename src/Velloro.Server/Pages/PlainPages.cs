/*
 * Serves each page as a shared layout with the page's own text put in, both read from files
 * embedded in the assembly, or redirects where the settings name another address for it.
 */
using System.Net;

namespace Velloro.Server;

/// <summary>The few pages that the game opens in a browser. They are fixed texts and show nothing from the request.</summary>
static class PlainPages
{
    static readonly string[] All =
        [Routes.StorePage, Routes.TermsPage, Routes.PrivacyPage, Routes.CreditsPage, Routes.InvitationPage];

    public static void Map(IEndpointRouteBuilder routes, ServerSettings settings)
    {
        var preview = settings.PreviewImage is { } image
            ? $"""<meta property="og:image" content="{WebUtility.HtmlEncode(image)}">"""
            : "";
        // Read once, so a missing layout fails while routes are mapped; a page's text is read at
        // each request.
        var layout = Read("layout").Replace("<!-- preview -->", preview);
        foreach (var route in All)
        {
            // The last part of the route is both the key in settings.Pages and the name of the
            // embedded file.
            var name = Path.GetFileName(route);
            routes.MapGet(route, http =>
            {
                if (settings.Pages.TryGetValue(name, out var elsewhere)) return Results.Redirect(elsewhere).ExecuteAsync(http);

                http.Response.ContentType = "text/html; charset=utf-8";
                return http.Response.WriteAsync(layout.Replace("<!-- page -->", Read(name)));
            });
        }
    }

    static string Read(string name)
    {
        using var reader = new StreamReader(typeof(PlainPages).Assembly.GetManifestResourceStream($"{name}.html")!);
        return reader.ReadToEnd();
    }
}
