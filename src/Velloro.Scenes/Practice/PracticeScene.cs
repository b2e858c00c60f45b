/*
 * Assembles the practice table and returns its root objects. Build makes the robots, the video and
 * the screen first, since the cameras take the screen and TutorialScript takes references to
 * nearly everything. Battery, Hole and Hand build the smaller pieces, and Battery and Hand pass
 * inner parts back through out parameters. The second hand's parent stands at StrikingPlace less
 * SecondHandTarget, so a hand moved to that target locally ends up on StrikingPlace.
 */
using Assets.Kestrune.Scripts.Entities.Components;
using Assets.Kestrune.Scripts.Tutorial;
using Velloro.Scenes.Match;
using Velloro.Scenes.Match.Looks;

namespace Velloro.Scenes.Practice;

/// <summary>The practice table: the first table of the matches, with two robots, one hole and the hints.</summary>
static class PracticeScene
{
    /// <summary>
    /// Sizes the drawn hole and, less one unit, the trigger within it: 2.2 gives a trigger radius
    /// of 1.2. It has to stay above 1 for the trigger to have any size.
    /// </summary>
    const float HoleRadius = 2.2f;

    /// <summary>
    /// A dot of radius 0.3, and a ring that grows and fades as wave runs from 0 to 1. At the end of
    /// a wave the ring's outer edge is at 0.35 + 0.6 + 0.05 = 1 and its alpha is 0, so the restart
    /// does not show.
    /// </summary>
    const string TouchMark = """
        vec4 pattern(vec2 p)
        {
            float r = length(p), wave = fract(1.4 * time);
            return vec4(1.0, 1.0, 1.0, max(inside(r - 0.3), inside(abs(r - 0.35 - 0.6 * wave) - 0.05) * (1.0 - wave)));
        }
        """;

    /// <summary>
    /// The factor 40 gives 40 dashes, and must be a whole number: atan jumps by a full turn at one
    /// place on the circle, and only whole waves meet there without a broken dash. Adding time
    /// makes the dashes travel round.
    /// </summary>
    const string DashedCircle = """
        vec4 pattern(vec2 p)
        {
            return vec4(1.0, 1.0, 1.0, inside(abs(length(p) - 0.99) - 0.008) * inside(sin(40.0 * atan(p.y, p.x) + time)));
        }
        """;

    // The enemy and the hole lie on the line along which the third stage's hint shoots.
    static readonly Vector3 Line = Vector3.Normalize(new(7, 5, 0));
    /// <summary>
    /// About (3.7, 2.7) for the enemy and (7.5, 5.3) for the hole, twice as far out. Static fields
    /// are set in the order they are written, so Line has to stay above these, and these above
    /// StrikingPlace.
    /// </summary>
    static readonly Vector3 EnemyPlace = 4.6f * Line, HolePlace = 9.2f * Line;

    /// <summary>A robot that strikes from here sends the enemy straight at the hole. The last hint points here.</summary>
    static readonly Vector3 StrikingPlace = EnemyPlace - 2 * Line;

    public static IEnumerable<SceneObject> Build()
    {
        var (mine, enemy, video) = (PracticeRobots.Own(), PracticeRobots.Enemy(), TwoFingerVideo.Build());
        enemy.Owner.Position = EnemyPlace;

        var hud = Kit.Screen(
                Battery(out var charge).As(out var battery),
                Kit.Label(Theme.Title with { Size = 48 }).Centered().Tall(96).Anchor(Corner.Top).As(out var caption),
                Kit.Button("Skip").Sized(200, 72).Anchor(Corner.BottomRight, 0, 12).As(out var skip),
                new Image(new Shape(Color.Black)).Margin(-Theme.Edge).As(out var overlay),
                video.Owner)
            .Named("Hud").Pad(Theme.Edge, 16);
        var cameras = MatchCameras.Build(new TargetGroup(), hud);
        // The dolly camera of the match's rig becomes the director's secondCamera, with a blend
        // time of its own.
        var farewell = cameras.Get<CameraRigController>().dollyCamera;
        farewell.BlendSeconds = 3;

        // One hand starts from the robot wherever that stands; the other points at the table.
        var hands = new SceneObject("Hints").Add(
            new SceneObject().With(new Follower { target = mine.Owner }).Add(Hand(out var hand, out var tap)),
            new SceneObject { Position = StrikingPlace - TutorialScript.SecondHandTarget }
                .Add(Hand(out var secondHand, out var secondTap)));

        // Control takes the first Camera under the cameras, so these must be built by now. The
        // cast of the video's owner holds because TwoFingerVideo attaches its TutorialVideo to an
        // Image.
        var director = new TutorialScript
        {
            myUnit = mine,
            enemyUnit = enemy,
            controller = PracticeRobots.Control(mine, cameras.FindAll<Camera>()[0]),
            hole = Hole(),
            tutorialDescription = caption,
            staminabar = charge,
            staminaElement = battery,
            skipButton = skip,
            indic = new SceneObject("Charging circle").At(0, 0, 0.02f)
                .With(Decals.Round(DashedCircle, 5.05f, Theme.Own.WithAlpha(0.45f), FloorOrder.Seam)),
            secondCamera = farewell,
            hand = hand,
            handTapped = tap,
            secondHand = secondHand,
            secondHandTapped = secondTap,
            video = video,
            videoOverlay = overlay,
            videoFrame = (Element)video.Owner,
        };
        // The button and the back action share one handler, so both ways out run the same steps.
        skip.OnClick(director.OnSkipTutorialButtonTapped).OnBack(director.OnSkipTutorialButtonTapped);

        // One outline feeds both the table's look and the Wall component, which keeps the visible
        // edge and the wall together.
        var wall = TableLayout.First.Wall;
        return
        [
            new SceneObject("Practice").With(
                director, new TutorialControllerManager { controller = director.controller }),
            Space.Match(),
            TableLook.Build(wall).With(new Wall { Corners = wall }),
            director.indic, director.hole.Owner, mine.Owner, enemy.Owner, hands, cameras, hud,
        ];
    }

    /// <summary>
    /// The hidden offset of 120 is the screen's padding of 16, the anchor's 12 and the height of 92
    /// added up, just enough to lift the panel past the top edge. A taller panel needs a larger
    /// offset.
    /// </summary>
    static AnimatedElement Battery(out Bar charge) =>
        new AnimatedElement("Battery") { HiddenOffset = new(0, -120), Duration = 0.5f }.Sized(680, 92).Anchor(Corner.Top, 0, 12)
            .Add(new Image(Theme.PanelShape.Outlined(Theme.Own, 4)).Pad(28, 0).Add(Kit.Row(
                Kit.Icon(Art.Icon("battery"), 48).Tinted(Theme.Own),
                Kit.Label(Theme.Heading, "Battery"),
                Kit.Bar(Theme.Own, 26).Grow().As(out charge))));

    static TutorialHole Hole()
    {
        // The parts are regrouped below: the sub-circle goes under uiTransform and the ring under
        // effect, so that zoneEffect and holeEffect are one object each.
        var look = HoleLook.Build(HoleRadius, dynamic: false, out var parts);
        look.Position = HolePlace;
        // A robot reaches one unit ahead of its centre, and is lost when that centre is over the hole.
        var mouth = look.Attach(new Trigger { Radius = HoleRadius - 1 });
        return look.Attach(new TutorialHole
        {
            zoneEffect = parts.uiTransform.Add(parts.subCircle),
            holeEffect = parts.effect.Add(parts.ring.At(0, 0, -0.18f)),
            visual = parts.holeTransform,
            countdownLabel = parts.countdownLabel,
            circleCollider = mouth,
        });
    }

    static SceneObject Hand(out SpriteVisual hand, out SpriteVisual tap)
    {
        // The pivot lies on the sprite's centre line, 5 % from one end, so that end marks the spot
        // instead of the middle. The hand's order of 2 ranks it over the touch mark's 1.
        hand = new() { Sprite = Art.Icon("hand"), Size = new(3.2f), Pivot = new(0.5f, 0.95f), Billboard = true, Order = 2 };
        tap = Decals.Round(TouchMark, 1.3f, Color.White, order: 1, glow: 0.4f);
        hand.Material.OnTop = tap.Material.OnTop = true;
        return new SceneObject("Hand").With(hand, tap);
    }
}
