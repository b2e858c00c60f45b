namespace Velloro.Server;

/// <summary>The few pages that the game opens in a browser. They are fixed texts and show nothing from the request.</summary>
internal static class PlainPages
{
    static readonly string[] All =
        [Routes.StorePage, Routes.TermsPage, Routes.PrivacyPage, Routes.CreditsPage, Routes.InvitationPage];

    public static void Map(IEndpointRouteBuilder routes)
    {
        foreach (var route in All)
        {
            routes.MapGet(route, http =>
            {
                http.Response.ContentType = "text/html; charset=utf-8";
                return http.Response.WriteAsync(Read("layout").Replace("<!-- page -->", Read(Path.GetFileName(route))));
            });
        }
    }

    static string Read(string name)
    {
        using var reader = new StreamReader(typeof(PlainPages).Assembly.GetManifestResourceStream($"{name}.html")!);
        return reader.ReadToEnd();
    }
}
