namespace Velloro.Scenes.Hangar;

/// <summary>The home page's card of the player.</summary>
static class ProfileCard
{
    public static Element Build(out Label nickname, out Label rating) => Kit.Panel(
        Kit.Column(
            nickname = Kit.Label(Theme.Title).Centered(),
            rating = Kit.Label(Theme.Heading).Tinted(Theme.Coins).Centered()));
}
