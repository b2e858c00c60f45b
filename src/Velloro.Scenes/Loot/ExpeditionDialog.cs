/*
 * Builds the result dialog: a progress track with a rocket, the earnings, and a box or a note in
 * its place. The panel behaviour receives the bar, the labels, the box image and the exhaust's
 * emitter. Flight needs no call from it, as it reads the bar on each frame and moves the rocket
 * and colours the stars to match.
 */
namespace Velloro.Scenes.Loot;

/// <summary>The end of an expedition: how far the rocket came, and what it brings home.</summary>
static class ExpeditionDialog
{
    public static ExpeditionResultPanelBehaviour Build()
    {
        var exhaust = Exhaust();
        var dialog = Kit.Dialog(
            "ExpeditionResult",
            1100,
            Kit.Column(
                0, Kit.Label(Theme.Caption, "Expedition").Centered(), Kit.Label(Theme.Banner).Centered().As(out var result)),
            Track(out var progress, Kit.Icon(Art.Icon("rocket"), 150).Add(exhaust.Shifted(-55, 0))),
            Kit.Row(
                Kit.Column(Earning(Art.Coin, out var coins), Earning(Art.Gem, out var gems)).Grow(),
                Kit.Card(
                    Kit.Label(Theme.Caption, "No box this time").Centered().As(out var noBox),
                    Kit.Icon(null, 230).As(out var box)).Grow()),
            Kit.DismissButton("Claim").As(out var claim));
        // Checked when the dialog starts to show, because the box has no sprite while it is being
        // built. The sprite must therefore be set before showing.
        dialog.ShowStarted += () => noBox.Active = box.Sprite is null;
        // The box bobs by 7 either way. The sine is 0 at both ends of the cycle, so the repeat is
        // smooth.
        Tween.Run(box, 2.4f, t => box.Shifted(0, 7 * MathF.Sin(t * MathF.Tau)), Ease.Linear).Repeat();

        var panel = new ExpeditionResultPanelBehaviour
        {
            resultText = result,
            earnedCoin = coins,
            earnedGem = gems,
            progressBar = progress,
            boxImage = box,
            rocketParticle = exhaust.Emitter,
        };
        claim.OnClick(panel.ClaimButtonTapped);
        return dialog.Attach(panel);
    }

    static Image Earning(Sprite icon, out Label amount) =>
        Kit.Card(Kit.Row(Kit.Icon(icon, 72), Kit.Label(Theme.Display).Aligned(TextAlign.Right).Grow().As(out amount)))
            .Pad(32, 14).Tall(125);

    static Element Track(out Bar bar, Image rocket)
    {
        // Rounded because the float division may land just below a whole number, which the cast
        // alone would cut to one star too few. A win worth 0.2 gives 5 stars.
        var wins = (int)MathF.Round(1 / ExpeditionResultPanelBehaviour.ProgressPerWin);
        // Each star sits at the right end of its own equal share of the track. The shift of 20,
        // half its width, centres it on that end, so star i of n marks (i + 1) / n of the bar.
        Image[] stars = [.. Enumerable.Range(0, wins).Select(_ => Kit.Icon(Art.Star, 40).Anchor(Corner.Right).Shifted(20, 0))];
        return Kit.Group(
                Kit.Bar(Theme.Own, 18).Anchor(Corner.Top, 0, 36).SpanWidth().As(out bar),
                Kit.Row(0, stars.Select(star => Kit.Group(star).Grow())).Anchor(Corner.Bottom).SpanWidth(),
                rocket.Anchor(Corner.TopLeft, -75, -30))
            .Tall(130).Margin(50, 0, 70, 0)
            .With(new Flight(bar, rocket, stars));
    }

    static ParticleView Exhaust() => new(new()
    {
        PlayOnEnable = false,
        Rate = 70,
        Lifetime = new(0.3f, 0.6f),
        Speed = new(200, 480),
        Direction = -Vector3.UnitX,
        Spread = 12,
        Size = new(14, 30),
        Stretch = 0.03f,
        Colors = (Theme.Coins, Theme.Enemy),
    });

    /// <summary>Keeps the rocket at the head of the bar, and lights a star for each win that it has passed.</summary>
    sealed class Flight(Bar bar, Element rocket, Image[] stars) : Behaviour
    {
        protected override void OnLateFrame()
        {
            // Shifted sets the offset from the anchor and does not add to it, so it can be called
            // on every frame.
            rocket.Shifted(bar.Value * bar.Bounds.Width, 0);
            var wins = bar.Value * stars.Length;
            // A star lights a tenth of a win early, so rounding in the bar's value can't leave an
            // earned one dark. With 5 stars and a value of 0.4, wins is 2: the first two pass 0.9
            // and 1.9, and the third needs 2.9.
            for (var i = 0; i < stars.Length; i++) stars[i].Color = wins > i + 0.9f ? Theme.Coins : Theme.Line;
        }
    }
}
