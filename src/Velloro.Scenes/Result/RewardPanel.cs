/*
 * Builds the expedition panel around a RewardBehaviour. Build first creates that behaviour with
 * all its parts, and Route, Earnings and Wheel then lay out those same parts, so whatever the
 * behaviour changes is what the panel shows. Coins, gems and the result description are given as
 * functions, because each use needs a new object; the coins and gems despawn after their flight.
 * CoinPlace and GemPlace serve both as the targets of the flights and as the places of the icons,
 * which keeps the two together.
 */
namespace Velloro.Scenes.Result;

/// <summary>The expedition so far: a rocket passing five stops, what it has mined, and the box inside its ring.</summary>
static class RewardPanel
{
    /// <summary>
    /// ChallengePanel takes the width from here, and ResultScene sets the height on the row that
    /// holds both panels.
    /// </summary>
    public const float Width = 960, Height = 660;

    const float IconSize = 72, RingSize = 330;

    // From the panel's centre.
    static readonly Vector2 CoinPlace = new(-372, -70), GemPlace = new(-372, 54), RingPlace = new(224, 36);

    public static RewardBehaviour Build()
    {
        // Also supplies the handle below, which is this bar's own fill.
        var bar = Kit.Bar(Theme.Own, 24);
        var reward = new RewardBehaviour
        {
            gemSmall = () => RewardEffects.FlyIn(Art.Gem, 1, GemPlace),
            gemMiddle = () => RewardEffects.FlyIn(Art.Gem, 3, GemPlace),
            gemBig = () => RewardEffects.FlyIn(Art.Gem, 5, GemPlace),
            coinSmall = () => RewardEffects.FlyIn(Art.Coin, 4, CoinPlace),
            coinMiddle = () => RewardEffects.FlyIn(Art.Coin, 8, CoinPlace),
            coinBig = () => RewardEffects.FlyIn(Art.Coin, 14, CoinPlace),
            resultDescription = () => Kit.Label(Theme.Title).Tinted(Theme.Coins).With(new AdditionalRewardText()),
            pivotPoint = Kit.Group().Sized(470, 60).Anchor(Corner.BottomLeft, 48, 56),
            coinText = Kit.Label(Theme.Display),
            gemText = Kit.Label(Theme.Display),
            progressBar = bar,
            handle = bar.Fill,
            rocket = Kit.Group().Sized(104).With(new AudioSource { Clip = Cues.Rocket.Clip, Volume = Cues.Rocket.Volume }),
            rocketParticle = RewardEffects.Exhaust(),
            gachaBox = Kit.Icon(null, 230),
            ring = new ChanceArc().Tinted(Theme.Coins),
            gachaChanceText = Kit.Label(Theme.Number).Tinted(Theme.Coins),
            gachaCaption = Kit.Label(Theme.Caption),
            nebulaParticle = RewardEffects.Nebula(),
            repeatingParticle = RewardEffects.Vortex(),
            packingParticle = RewardEffects.Implosion(),
            explosiveParticleSuccess = RewardEffects.Burst(120, 900, Theme.Own, Theme.Coins),
            explosiveParticleFail = RewardEffects.Burst(36, 420, Theme.Enemy, Theme.Muted),
            returnBoxButton = ReturnBoxButton(),
        };
        // Wired up only now, because the handler belongs to the behaviour that the initializer
        // above has just made.
        reward.returnBoxButton.OnClick(reward.RetrunBoxButtonTapped);

        return Kit.Panel(
            Kit.Label(Theme.Heading, "Expedition").Anchor(Corner.TopLeft, 48, 34),
            Route(reward).Sized(Width - 128, 24).Anchor(Corner.Top, 0, 112),
            Earnings(Art.Coin, reward.coinText, CoinPlace),
            Earnings(Art.Gem, reward.gemText, GemPlace),
            Wheel(reward).Sized(RingSize).Shifted(RingPlace.X, RingPlace.Y),
            reward.pivotPoint).Wide(Width).Pad(0).Attach(reward);
    }

    static Image Earnings(Sprite icon, Label amount, Vector2 iconPlace)
    {
        const float CardWidth = 400, Inset = 24;
        // The shift puts the icon, not the card, on iconPlace. The icon's centre lies 200 - 24 -
        // 36 = 140 to the left of the card's, so the card moves 140 to the right: for coins from
        // -372 to -232. Its left edge is then at -432, 48 inside the panel, in line with the
        // heading.
        return Kit.Card(Kit.Row(Kit.Icon(icon, IconSize), amount.Aligned(TextAlign.Right).Grow()))
            .Sized(CardWidth, 108).Pad(Inset, 0).Shifted(iconPlace.X + (CardWidth - IconSize) / 2 - Inset, iconPlace.Y);
    }

    static Element Route(RewardBehaviour reward)
    {
        var bar = reward.progressBar;
        // The cast keeps the division from being a whole-number one. With a cap of 5 the stops lie
        // at 0.2, 0.4 and so on up to 1. ToArray matters: the stops are walked again in every step
        // of the tween, and a lazy query would make new dots each time and colour those instead of
        // the ones on show.
        var stops = Enumerable.Range(1, RewardBehaviour.StreakCap)
            .Select(win => (At: (float)win / RewardBehaviour.StreakCap, Dot: Kit.Dot(Theme.Line, 32))).ToArray();
        var exhaust = reward.rocketParticle.Owner.Get<Element>().Shifted(-36, 0);
        var craft = Pin(0, reward.rocket.Add(exhaust, new Image(Art.Icon("rocket"))));
        // Runs for as long as the bar does and follows its value, so whatever moves the bar moves
        // the rocket and lights the stops: at 0.5 those at 0.2 and 0.4 are lit. One cycle is a
        // full sine wave, which starts and ends at 0, so the bobbing repeats without a jump.
        Tween.Run(bar, 1.6f, t =>
        {
            (craft.AnchorPoint, craft.Offset) = (new(bar.Value, 0.5f), new(0, 3 * MathF.Sin(t * MathF.Tau)));
            foreach (var (at, dot) in stops) dot.Color = bar.Value >= at ? bar.Fill.Color : Theme.Line;
        }, Ease.Linear).Repeat();
        // The dark dot of 42 behind each stop of 32 leaves a rim 5 wide that sets it off from the
        // bar. The rocket comes last, after the stops it passes.
        return Kit.Group([bar, .. stops.Select(stop => Pin(stop.At, Kit.Dot(Theme.Night, 42), stop.Dot)), craft]);

        // Has no size, so its children are placed about the point itself, a given share of the way
        // along the bar.
        static Element Pin(float along, params IEnumerable<SceneObject> children) =>
            new Element { AnchorPoint = new(along, 0.5f) }.Sized(0).Add(children);
    }

    /// <summary>
    /// The ring takes its thickness from ChanceArc, so the arc covers it exactly. The negative
    /// offsets push the pointer above the ring and the two labels below it.
    /// </summary>
    static Element Wheel(RewardBehaviour reward) => Kit.Group(
        Kit.Ring(Theme.Raised, ChanceArc.Thickness),
        reward.ring,
        Kit.Icon(Art.Icon("pointer-down"), 44).Anchor(Corner.Top, 0, -36),
        reward.nebulaParticle.Owner,
        reward.gachaBox,
        reward.repeatingParticle.Owner,
        reward.packingParticle.Owner,
        reward.explosiveParticleSuccess.Owner,
        reward.explosiveParticleFail.Owner,
        Kit.Column(0, reward.gachaChanceText.Centered(), reward.gachaCaption.Centered()).Anchor(Corner.Bottom, 0, -84),
        reward.returnBoxButton);

    static Button ReturnBoxButton()
    {
        var caption = Kit.Label(Theme.Heading, "Get the\nbox back").Centered();
        var button = new Button(Theme.ButtonShape with { Radius = Shape.Round }).Named("Get the box back").Sized(250)
            .Add(Kit.Column(8, Kit.Icon(Art.Video, 84), caption).Anchor(Corner.Center));

        // The lost box spins away first, and the offer grows in its place.
        return button.Inactive().With(new AdvertizementButton(), new PopIn());
    }

    /// <summary>
    /// Replays whenever its owner is enabled. The button starts inactive, so the growth waits until
    /// the offer is made.
    /// </summary>
    sealed class PopIn : Behaviour
    {
        protected override void OnEnabled()
        {
            var element = Owner.Get<Element>();
            element.Scale = Vector2.Zero;
            // The scale is already 0 here, which keeps the button unseen during the pause. It
            // reaches full size after 0.8 + 0.35 = 1.15 seconds.
            Tween.On(element).Pause(0.8f).Then(0.35f, t => element.Scale = new(t), Ease.OutBack);
        }
    }
}
