/*
 * Acts out the two-finger aim with interface elements that are moved about, not with recorded
 * film. Build creates the elements and returns a TutorialVideo whose seek is the local function
 * Seek, which captures them. Seek works out the whole picture from the time alone and keeps
 * nothing between calls, so it may be called with times in any order. The constants are the cues
 * of the act, and the positions are offsets within the small table.
 */
using Assets.Kestrune.Scripts.Tutorial;

namespace Velloro.Scenes.Practice;

/// <summary>The two-finger aim, acted out with a mouse: hold the left button, add the right one, point and let go.</summary>
static class TwoFingerVideo
{
    /// <summary>
    /// The cues must keep rising, and the steps hung on them must fit in between: pointing ends at
    /// 4.2 + 1.2 = 5.4, before Release, and the rival's slide ends at 7.3, before Sunk.
    /// </summary>
    const float Grab = 1, Second = 2.8f, Point = 4.2f, Release = 6.4f, Hit = 6.8f, Sunk = 7.6f;
    const int Dots = 11;

    /// <summary>
    /// The three lie almost on one line, with slopes of -0.272 and -0.276 between them, so that the
    /// shot looks straight.
    /// </summary>
    static readonly Vector2 Start = new(-96, 26), Rival = new(40, -11), Hole = new(98, -27);

    public static TutorialVideo Build()
    {
        Image[] dots = [.. Enumerable.Range(0, Dots).Select(_ => Kit.Dot(Theme.Own, 4))];
        var table = new Image(new Shape(Theme.Raised, 8).Outlined(Theme.BrightLine, 1)) { ClipsChildren = true }.Add(dots).Add(
            Picture(Art.Icon("hole"), 62).Shifted(Hole.X, Hole.Y).As(out var hole),
            Kit.Ring(Theme.Own, 2).Sized(68).Shifted(Start.X, Start.Y).As(out var disc),
            Picture(Robots.Portraits(PracticeRobots.EnemyModel, Theme.Enemy)[0], 58).As(out var rival),
            Picture(Robots.Portraits(PracticeRobots.OwnModel)[0], 58).As(out var hero),
            Picture(Art.Icon("hand"), 36).As(out var pointer));
        var mouse = new Image(new Shape(Theme.Text, 22)).Sized(54, 80).Pad(6, 9, 6, 40)
            .Add(Kit.Row(3, Key(7).Grow().As(out var left), Key(7).Grow().As(out var right)));
        var shift = Key(6).Sized(70, 34).Add(Kit.Label(Theme.SmallBold, "Shift").Centered());
        var frame = new Image(new Shape(Theme.Panel, 12).Outlined(Theme.Own, 1.5f)).Named("Video").Sized(560, 154)
            .Pad(10).Add(Kit.Row(
                10,
                table.Grow(),
                Kit.Column(12, mouse, shift).Wide(74).Anchor(Corner.Center),
                Kit.Label(Theme.SmallBold).Wrapped().Wide(168).As(out var step)));
        return frame.Attach(new TutorialVideo { seek = Seek });

        void Seek(float time)
        {
            // Progress between two cues, held at 0 before and at 1 after: Between(Release, Hit) at
            // 6.5 is 0.1 / 0.4 = 0.25. The two cues must differ, or it divides by zero.
            float Between(float from, float to) => Math.Clamp((time - from) / (to - from), 0, 1);
            Color Held(float from) => time >= from && time < Release ? Theme.Own : Theme.Line;

            // The arms are tried from the top, so each needs only its upper bound. Steps 2 and 4
            // appear 0.4 ahead of their action, at 2.4 and 6.0, which leaves time to read them.
            step.Text = time switch
            {
                < Second - 0.4f => "1. Hold the left button on your unit",
                < Point => "2. Add the right button or Shift",
                < Release - 0.4f => "3. Point at the target",
                _ => "4. Release to shoot",
            };
            (left.Color, right.Color, shift.Color) = (Held(Grab), Held(Second), Held(Second).Faded(0.6f));
            hole.Angle = time * 120;

            // A fifth of the way back from the rival, at (12.8, -3.6), so the hero stops beside
            // the rival and not on top of it.
            var striking = Vector2.Lerp(Rival, Start, 0.2f);
            var pointing = Ease.InOut(Between(Point, Point + 1.2f));
            // The first branch ends on Start and the second sets out from there, so the hand
            // carries on from where it arrived. The pulse bends the straight way to the target.
            var tip = time < Grab
                ? Vector2.Lerp(new(-30, 30), Start, Ease.InOut(Between(0, Grab)))
                : Vector2.Lerp(Start, striking, pointing) + new Vector2(0, 26 * Ease.Pulse(pointing));
            (pointer.Offset, pointer.Opacity) = (tip + new Vector2(0, 17), 1 - Between(Release, Hit));

            disc.Enabled = time is >= Grab and < Release;
            disc.Scale = new(0.75f + 0.25f * pointing);
            // The first dot lies 1/11 of the way along and the last one on the tip itself.
            for (var i = 0; i < Dots; i++)
                (dots[i].Offset, dots[i].Enabled) = (Vector2.Lerp(Start, tip, (i + 1f) / Dots), time is >= Point and < Release);

            hero.Offset = Vector2.Lerp(Start, striking, Between(Release, Hit));
            // The slide ends at 7.3 but the shrinking already starts at 7.1, so the rival seems to
            // drop in while still moving.
            rival.Offset = Vector2.Lerp(Rival, Hole, Ease.Out(Between(Hit, Sunk - 0.3f)));
            (rival.Angle, rival.Scale) = (540 * Between(Hit, Sunk), new(1 - Between(Sunk - 0.5f, Sunk)));
        }
    }

    /// <summary>Drawn large and scaled down, to stay sharp while the video is enlarged.</summary>
    static Element Picture(Sprite sprite, float size) =>
        Kit.Group(new Image(sprite) { Scale = new(0.5f) }.Sized(2 * size)).Sized(size);

    static Image Key(float radius) => new(new Shape(Color.White, radius));
}
