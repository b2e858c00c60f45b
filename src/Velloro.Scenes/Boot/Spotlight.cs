/*
 * Builds the dimmed screen of a guide and hands its parts to a UIMasker. Four shades surround the
 * framed spot, with two messages and a hand over them. The parts get no final place here, so they
 * are anchored to the top left corner for the masker to set. The pulse of the ripple and the
 * finger is driven here, and runs only from the start of a show to the end of a hide.
 */
namespace Velloro.Scenes.Boot;

/// <summary>The spotlight of the menu guides: a dimmed screen around a pulsing frame, a tapping hand and a message.</summary>
static class Spotlight
{
    const float Halo = 7;

    public static Canvas Build()
    {
        // The negative margin pushes the frame 7 out beyond its group, and the radius grows by as
        // much to keep the corners even.
        var frame = new Image(Theme.FrameShape with { Radius = Theme.Radius + Halo, BorderWidth = 9 })
            .Tinted(Theme.Coins).Margin(-Halo);
        var ripple = new Image(Theme.FrameShape with { Radius = 2 * Theme.Radius }).Tinted(Theme.Coins);
        var finger = new Image(Art.Icon("hand"));
        var mask = new AnimatedElement("Spotlight").Add(
            Shade().As(out var top),
            Shade().As(out var left),
            Shade().As(out var right),
            Shade().As(out var bottom),
            Kit.Group(frame, ripple).Anchor(Corner.TopLeft).As(out var center),
            Message(out var labelLeft),
            Message(out var labelRight),
            Kit.Group(finger).Sized(124).Anchor(Corner.TopLeft).As(out var hand),
            new Image(Theme.PillShape).Pad(24, 8).Anchor(Corner.Top, 0, 14)
                .Add(Kit.Label(Theme.Caption, "Press Esc to leave the guide")));

        Tween? beat = null;
        // There is no beat before the first show, hence the null check. Stopping at the end of the
        // hide keeps the pulse going while the mask leaves.
        mask.HideFinished += () => beat?.Stop();
        mask.ShowStarted += () => beat = Tween.Run(mask, 1.1f, t =>
        {
            // Over each beat the ripple spreads from 7 to 29 beyond the group and fades out, so
            // its jump back to the start isn't seen.
            ripple.Margin(-Halo - 22 * t).Opacity = 1 - t;
            finger.Offset = new(0, 16 * Ease.Pulse(t));
        }).Repeat();

        return new Canvas(Layer.Spotlight).Add(mask).With(new UIMasker
        {
            mask = mask,
            maskTop = top,
            maskLeft = left,
            maskRight = right,
            maskBottom = bottom,
            maskCenter = center,
            labelLeft = labelLeft,
            labelRight = labelRight,
            hand = hand,
        });
    }

    /// <summary>
    /// Four separate shades, rather than one over the whole screen, leave a gap in the middle that
    /// they don't block.
    /// </summary>
    static Image Shade() => new Image(new Shape(Theme.Night.WithAlpha(0.54f))) { BlocksPointer = true }.Anchor(Corner.TopLeft);

    static Image Message(out Label label) => new Image(new Shape(Theme.Coins, Theme.Radius)).Pad(30, 16).Anchor(Corner.TopLeft)
        .Add(Kit.Label(Theme.Title).Tinted(Theme.Ink).As(out label));
}
