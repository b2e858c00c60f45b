namespace Velloro.Scenes;

// What several of the menus show of the player's belongings.
public static partial class Kit
{
    /// <summary>
    /// The player's coins and gems; they keep themselves up to date. A dialog would hide them counting, so while one is
    /// open they stand still, and they count to the new figures once the last one has closed.
    /// </summary>
    public static Stack Purse()
    {
        var (coins, gems) = (Label(Theme.Number).Named("Coins"), Label(Theme.Number).Named("Gems"));
        var purse = new FinanceLabelBehaviour { coinsLabel = coins, gemsLabel = gems };
        return Row(Pill(Art.Coin, coins).Wide(252), Pill(Art.Gem, gems).Wide(208)).Named("Purse").With(
            purse,
            new GameEventListener(UITriggerEvents.OnShowOverlay, purse.PauseUpdate),
            new GameEventListener(UITriggerEvents.OnHideOverlay, purse.ResumeUpdate));
    }

    /// <summary>An amount on a card of its own: what a dialog asks for or gives.</summary>
    public static Image Price(Image icon, Label amount) => Card(Amount(icon, amount)).Pad(26, 14).Anchor(Corner.Center);

    /// <inheritdoc cref="Price(Image, Label)"/>
    public static Image Price(Sprite currency, out Label amount) => Price(Icon(currency, 52), amount = Label(Theme.Title));

    /// <summary>The coins and the gems that a dialog gives.</summary>
    public static Stack Earnings(out Label coins, out Label gems) => Earnings(out coins, out gems, out _, out _);

    /// <inheritdoc cref="Earnings(out Label, out Label)"/>
    public static Stack Earnings(out Label coins, out Label gems, out Image coinsChip, out Image gemsChip) =>
        Row(coinsChip = Price(Art.Coin, out coins), gemsChip = Price(Art.Gem, out gems)).Anchor(Corner.Center);

    /// <summary>An amount as a panel lists it, beside the button that pays or earns it.</summary>
    public static Stack Cost(Sprite currency, out Label amount) => Amount(Icon(currency), amount = Label(Theme.Number));

    /// <summary>Makes a button the cell of a list, lit while it is selected.</summary>
    public static T AsCell<T>(this Button tile, T cell) where T : Cell
    {
        (cell.cellContainer, cell.restColor) = (Highlight(), Color.Clear);
        // Beneath the cell's content, which the light would otherwise tint.
        return tile.Add([cell.cellContainer, .. tile.Children]).Attach(cell);
    }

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

    /// <summary>Sends the player to the list or board on the left, for a panel that has nothing to show yet.</summary>
    public static Image PointerToTheLeft(string text)
    {
        var arrow = Icon(Art.Icon("chevron-left")).Tinted(Theme.Own);
        Tween.Run(arrow, 0.9f, t => arrow.Offset = new(-12 * t, 0), Ease.Pulse).Repeat();
        return new Image(Theme.DialogShape).Pad(44, 32).Anchor(Corner.Center).Add(Row(arrow, Label(Theme.Title, text)));
    }

    /// <summary>Gives a dialog a shower of colour from its centre, each time the emitter is played.</summary>
    public static ParticleEmitter AddConfetti(this AnimatedElement dialog)
    {
        dialog.Body!.Add(Confetti().As(out var confetti));
        return confetti.Emitter;
    }

    static ParticleView Confetti() => new(new()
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
