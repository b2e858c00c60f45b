/*
 * Lays out a short clip in a dialog and animates it from a single function of time. Build makes
 * the pieces once and gives Seek to the RewardedClip, together with the countdown and the bar.
 * Seek works out each piece's place, turn and size from the time alone and keeps nothing between
 * calls, so any moment can be shown in any order.
 */
namespace Velloro.Scenes.Boot;

/// <summary>The rewarded video: a robot winds up, knocks a rival into a hole, and the winnings fly out.</summary>
static class RewardedClipScreen
{
    /// <summary>
    /// Seconds into the clip. They must stay in this order, since the spans in Seek run from one to
    /// the next.
    /// </summary>
    const float Shot = 1.4f, Hit = 1.8f, Sunk = 2.7f;

    static readonly Vector2 Start = new(-380, 60), Rival = new(90, 20), Hole = new(400, -10);

    public static RewardedClip Build()
    {
        var floor = new Shape(Theme.Raised, Theme.Radius) { FillBottom = Theme.Sunken };
        var stage = new Image(floor) { ClipsChildren = true }.Tall(560).Add(
            Kit.Icon(Art.Icon("hole"), 250).Shifted(Hole.X, Hole.Y).As(out var hole),
            Kit.Ring(Theme.Own, 6).Sized(300).As(out var charge),
            Kit.Icon(Robots.Portraits("BulwarkA", Theme.Enemy)[0], 240).As(out var rival),
            Kit.Icon(Robots.Portraits("PicoA")[0], 240).As(out var hero),
            Kit.Label(Theme.Display with { Glow = 14 }).Anchor(Corner.Top, 0, 40).As(out var slogan));
        Image[] loot = [.. Enumerable.Range(0, 14).Select(i => Kit.Icon(i % 3 == 0 ? Art.Gem : Art.Coin, 76))];

        var body = Kit.DialogPanel(1300, stage.Add(loot), Kit.Row(
            Kit.Label(Theme.Title).Centered().Wide(48).As(out var countdown),
            Kit.Bar(Theme.Own).Grow().As(out var progress),
            Kit.Button("Skip").Wide(200).As(out var skip)));
        var screen = new AnimatedElement("RewardedClip").AsDialog(Layer.Notifications, body);

        var clip = new RewardedClip { screen = screen, countdown = countdown, progress = progress, seek = Seek };
        skip.OnClick(clip.Skip);
        return new SceneObject().Add(screen.OnBack(clip.Skip)).Attach(clip);

        void Seek(float time)
        {
            // How far the time is through a span, held to 0 before it and 1 after it. From Shot to
            // Hit, a time of 1.6 gives (1.6 - 1.4) / 0.4 = 0.5. The two ends must differ.
            float Between(float from, float to) => Math.Clamp((time - from) / (to - from), 0, 1);

            slogan.Text = time switch { < Shot => "Aim.", < Sunk => "Bump.", _ => "Win big in Velloro!" };
            hole.Angle = time * 120;
            (charge.FillAmount, charge.Opacity) = (Between(0.2f, Shot), 1 - Between(Shot, Hit));
            charge.Offset = Start - new Vector2(50 * Ease.Out(Between(0.2f, Shot)), 0);

            // The hero stops short of the rival's centre, at (-60, 30), so that the two pictures
            // meet rather than overlap fully.
            var touching = Rival - new Vector2(150, -10);
            // Until the shot the hero sits in the ring as it draws back. Then it runs to the
            // rival, and from Sunk to second 5 the sine's four half waves make four hops, each 50
            // high.
            hero.Offset = time < Shot
                ? charge.Offset
                : Vector2.Lerp(Start, touching, Between(Shot, Hit))
                    - new Vector2(0, 50 * Math.Abs(MathF.Sin(Between(Sunk, 5) * 4 * MathF.PI)));
            hero.Angle = 18 * Ease.Pulse(Between(Shot, Hit + 0.3f));

            // The rival reaches the hole at 2.4 but starts to shrink at 2.2 and is gone at 2.7, so
            // it seems to sink as it arrives.
            rival.Offset = Vector2.Lerp(Rival, Hole, Ease.Out(Between(Hit, Sunk - 0.3f)));
            (rival.Angle, rival.Scale) = (720 * Between(Hit, Sunk), new(1 - Between(Sunk - 0.5f, Sunk)));

            for (var i = 0; i < loot.Length; i++)
            {
                // Each piece leaves 0.07 s after the one before. The last, number 13, flies from
                // 3.61 to 4.91.
                var flight = Between(Sunk + i * 0.07f, Sunk + 1.3f + i * 0.07f);
                // The remainders scatter the pieces without a random number, so each lands in the
                // same place at every call. Piece 3 gets x = -480 + 291 = -189 and y = 215 - 9 =
                // 206.
                var landing = new Vector2(-480 + i * 397 % 900, 215 - i * 13 % 30);
                loot[i].Offset = Vector2.Lerp(Hole, landing, flight) - new Vector2(0, 200 * Ease.Pulse(flight));
                // The scale is 0 until the piece's turn comes, which hides it in the hole, and
                // full after a sixth of the flight.
                loot[i].Scale = new(Math.Min(1, flight * 6));
            }
        }
    }
}
