namespace Velloro.Scenes;

// What several of the menus show of the player's belongings.
public static partial class Kit
{
    /// <summary>The player's coins and gems; they keep themselves up to date.</summary>
    public static Stack Purse()
    {
        var (coins, gems) = (Label(Theme.Number).Named("Coins"), Label(Theme.Number).Named("Gems"));
        return Row(Pill(Art.Coin, coins).Wide(252), Pill(Art.Gem, gems).Wide(208)).Named("Purse")
            .With(new FinanceLabelBehaviour { coinsLabel = coins, gemsLabel = gems });
    }

    /// <summary>An amount on a card of its own: what a dialog asks for or gives.</summary>
    public static Image Price(Image icon, Label amount) => Card(Amount(icon, amount)).Pad(26, 14).Anchor(Corner.Center);

    public static Button VideoButton(string text = "Watch video") =>
        Button().Named(text).Pad(0).Add(Amount(Icon(Art.Video), Label(Theme.Heading, text)).Anchor(Corner.Center));

    /// <summary>A part's square picture of that size; if it is counted, the count stands below it.</summary>
    public static UIPartView PartView(float size = 124, bool counted = true)
    {
        var picture = new Image(Theme.SlotShape).Sized(size).Add(
            new Image().As(out var frame),
            Icon(null, size * 0.58f).Anchor(Corner.Top, 0, size * 0.13f).As(out var icon),
            Stars(out var stars, size * 0.15f).Anchor(Corner.Bottom, 0, size * 0.08f));
        var count = counted ? Label(Theme.SmallBold).Centered().Tall(30) : null;
        var random = Art.Icon("random");
        return Column(4, count is null ? [picture] : [picture, count]).Named("PartView").Wide(size).Anchor(Corner.Center)
            .Attach(new UIPartView { icon = icon, randomIcon = random, background = frame, rankStars = stars, label = count });
    }

    /// <summary>A shower of colour from the element's centre, each time its emitter is played.</summary>
    public static ParticleView Confetti() => new(new()
    {
        PlayOnEnable = false,
        Burst = 110,
        Lifetime = new(1.2f, 2.2f),
        Speed = new(500, 1500),
        Direction = -Vector3.UnitY,
        Spread = 75,
        Gravity = new(0, 1100, 0),
        Drag = 1.8f,
        Size = new(16, 30),
        Stretch = 0.025f,
        Colors = (Theme.Coins, Theme.Gems),
    });
}
