/*
 * Composes the screen on which two players are matched. Card makes the same panel for either side
 * in that side's colour, and Build passes the views inside both panels to one LobbyScript, which
 * is attached to the screen. Versus fills the middle and subscribes to the script's OpponentKnown
 * event, which switches it between searching and found. For that reason the script is created
 * before the screen is put together.
 */
namespace Velloro.Scenes.Lobby;

/// <summary>Two cards face each other while the stars rush past; a sonar pulses until the opponent is known.</summary>
static class LobbyScene
{
    const float PictureSize = 230;
    const int SonarRings = 3;

    public static IEnumerable<SceneObject> Build()
    {
        var (mine, theirs) = (Card(Theme.Own), Card(Theme.Enemy));
        // The opponent's picture starts as the unknown operator and turns. The script holds this
        // same image as enemyImage.
        theirs.Picture.Sprite = Sprite.Load("operators/unknown");
        theirs.Picture.With(new RotateBehaviour { referenceVector = new(0, 110, 0) });

        var lobby = new LobbyScript
        {
            myNickname = mine.Nickname,
            myRatingLabel = mine.Rating,
            myImage = mine.Picture,
            myStatsChart = mine.Chart,
            enemyNickname = theirs.Nickname,
            enemyRatingLabel = theirs.Rating,
            enemyImage = theirs.Picture,
            enemyStatsChart = theirs.Chart,
            returnButton = Kit.Button("Return").Wide(300).Anchor(Corner.Center, 0, 460),
        };
        // The button and the back action share one handler, so both ways of leaving do the same.
        lobby.returnButton.OnClick(lobby.OnReturnButtonTapped).OnBack(lobby.OnReturnButtonTapped);

        return
        [
            Space.Plain(),
            new SceneObject("Camera").With(new Camera()),
            Kit.Screen(
                Starstream(),
                Versus(lobby).Anchor(Corner.Center, 0, -50),
                mine.Panel.Anchor(Corner.Center, -520, -50),
                theirs.Panel.Anchor(Corner.Center, 520, -50),
                lobby.returnButton).With(lobby),
        ];
    }

    static PlayerCard Card(Color side)
    {
        var picture = Kit.Icon(null, PictureSize);
        var nickname = Kit.Label(Theme.Title).Centered();
        var rating = Kit.Label(Theme.Number);
        var shape = Theme.PanelShape.Outlined(side.WithAlpha(0.7f), 3) with
        {
            Fill = Color.Lerp(Theme.Panel, side, 0.2f).WithAlpha(0.96f),
            FillBottom = Theme.Sunken.WithAlpha(0.96f),
        };
        // With the centres 520 from the middle and a width of 600, each panel's inner edge is 220
        // from the middle. That leaves 440 between them for the Versus group, which is 420 wide.
        var panel = new Image(shape).Sized(600, 860).Pad(32).Add(Kit.Column(
            14,
            Kit.Group(Kit.Dot(side.WithAlpha(0.14f), PictureSize + 24), picture),
            nickname,
            Kit.Pill(Art.Icon("trophy"), rating).Wide(200),
            StatsChart.Build(out var chart, side).Grow()));
        return new(panel, picture, nickname, rating, chart);
    }

    static Element Versus(LobbyScript lobby)
    {
        var sonar = Kit.Group(Enumerable.Range(0, SonarRings).Select(SonarRing));
        var letters = Kit.Label(Theme.Banner, "VS").Centered();
        var rim = Kit.Ring(Theme.Muted, 6);
        var badge = Kit.Group(Kit.Dot(Theme.Sunken, 240), rim, letters).Sized(240);
        var slash = new Image(new Shape(Theme.Own, Shape.Round) { FillBottom = Theme.Enemy }) { Angle = 16 }.Sized(8, 820);
        // Does not play on its own: the handler below sets off the burst when the opponent is
        // known.
        var sparks = new ParticleView(new()
        {
            PlayOnEnable = false,
            Burst = 90,
            Duration = 0,
            Lifetime = new(0.5f, 1.2f),
            Speed = new(300, 1100),
            Drag = 3,
            Size = new(8, 16),
            Stretch = 0.05f,
            Colors = (Theme.Coins, Theme.Text),
        });
        // Handles both values, so the display can also go back from found to searching.
        lobby.OpponentKnown += known =>
        {
            sonar.FadeTo(known ? 0 : 1, 0.3f);
            // When the opponent is known, the slash grows from no height to its full height.
            // Otherwise the height is 0 whatever t is.
            Tween.Run(slash, known ? 0.25f : 0, t => slash.Scale = new(1, known ? t : 0));
            letters.Color = rim.Color = known ? Theme.Coins : Theme.Muted;
            // Sets the starting size for the tween that follows: the badge drops from 2.2 to 1.2
            // when the opponent is known, and shrinks from 1 to 0.85 otherwise.
            badge.Scale = new(known ? 2.2f : 1);
            badge.ScaleTo(known ? 1.2f : 0.85f, 0.45f, Ease.OutBack);
            if (known) sparks.Emitter.Play();
        };
        return Kit.Group(slash, sonar, sparks, badge).Sized(420);
    }

    static Image SonarRing(int index)
    {
        var ring = Kit.Ring(Theme.Own, 5);
        Tween.Run(ring, 2.7f, t =>
        {
            // Sets the rings a third of a cycle apart: at t = 0.5, ring 2 has the age 0.5 + 0.667
            // - 1 = 0.167. Without the cast, the integer division would give 0 for each ring and
            // they would all coincide. The opacity climbs to about 0.71 at age 1/9 and is 0 at
            // both ends, so the jump from the largest size back to the smallest is not seen.
            var age = (t + (float)index / SonarRings) % 1;
            (ring.Scale, ring.Opacity) = (new(0.48f + 0.52f * Ease.Out(age)), 0.8f * Math.Min(8 * age, 1 - age));
        }, Ease.Linear).Repeat();
        return ring;
    }

    static ParticleView Starstream() => new(new()
    {
        Rate = 55,
        Lifetime = 1.6f,
        Radius = new(180, 700),
        Speed = new(250, 650),
        Drag = -0.6f,
        Size = new(3, 6),
        EndSize = 1,
        FadeIn = 0.4f,
        Stretch = 0.09f,
        Colors = (Theme.Muted, Theme.Own),
    });

    /// <summary>
    /// Panel is what gets placed on the screen. The others are views inside it, kept so that Build
    /// can pass them to the script.
    /// </summary>
    sealed record PlayerCard(Element Panel, Image Picture, Label Nickname, Label Rating, RadarChart Chart);
}
