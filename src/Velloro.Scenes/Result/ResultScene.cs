/*
 * Builds the result screen and starts its entrance. Build creates the ResultUIBehaviour first,
 * because the panels, the buttons and the entrance all use the parts it holds. Enter then hides
 * the verdict, the panels and the fade and sets their tweens going, while the sky stays inactive
 * until the fade has covered the table. The profile's rating and the last game score are read
 * during Build, so both must be there before the scene is built.
 */
namespace Velloro.Scenes.Result;

/// <summary>Loaded on top of the table: the verdict drops in, the table gives way to the stars, and two panels rise.</summary>
static class ResultScene
{
    /// <summary>Far above the table and looking away from it.</summary>
    static readonly Lens Skyward = new(new(0, 0, 1000), new(0, 1, 1001));

    /// <summary>
    /// ChallengePanel uses this too, so a rating change has the same colours on both panels.
    /// </summary>
    public static RatingChange RatingColors { get; } = new(Theme.Ready, Theme.Enemy, Theme.Text);

    public static IEnumerable<SceneObject> Build()
    {
        // The cast cuts off any fraction, where the N0 format alone would round: 1234.9 counts as
        // 1234.
        var rating = (int)UserProperties.MyProperties.Profile.Rating;
        var stats = StatsChart.Build(out var chart, Theme.Muted, Theme.Own);
        var result = new ResultUIBehaviour
        {
            winLoseText = Kit.Label(Theme.Banner).Tinted(VerdictColor()).Anchor(Corner.Center, 0, -440),
            defeatDescription = Kit.Label(Theme.Body).Anchor(Corner.Center, 0, -348),
            rankingText = Kit.Label(Theme.Caption, "Rating").Centered(),
            totalScoreText = Kit.Label(Theme.Display, $"{rating:N0}").Centered(),
            ratingChange = Kit.Label(Theme.Heading).Centered(),
            ratingColors = RatingColors,
            statsChart = chart,
            rewardBehaviour = RewardPanel.Build(),
            particle = RewardEffects.Celebration(),
            homeButton = Kit.Button("Home").Wide(320),
            nextMatchButton = Kit.PrimaryButton("Next match").Wide(400),
            nextMatchDescription = Kit.Label(Theme.Caption).Wide(200).Anchor(Corner.Right, -224),
            buttonPanel = Kit.Page("ButtonPanel"),
        };

        // A challenge mines nothing, so it shows what it was instead of the expedition.
        var isChallenge = GlobalScript.Instance.privateRoomName is not null;
        // The reward panel is built in either case, since result holds its behaviour, but after a
        // challenge its owner is left out of the tree.
        var panels = Kit.Row(
            40,
            Kit.Panel(Kit.Column(0, result.rankingText, result.totalScoreText, result.ratingChange, stats.Grow().Margin(0, 4, 0, 0)))
                .Wide(680).Pad(24, 34).With(new UnitResultPanel()),
            isChallenge ? ChallengePanel.Build() : result.rewardBehaviour.Owner);

        var sky = Space.Result().With(new Camera { Lens = Skyward }).Inactive();
        var fade = new Image(new Shape(Theme.Night));
        // Runs before the canvas is put together, so the parts are already invisible when they
        // join it.
        Enter(fade, sky, result.winLoseText, panels);
        return
        [
            sky,
            new Canvas { BlocksPointer = true }.Add(
                fade,
                panels.Tall(RewardPanel.Height).Anchor(Corner.Center, 0, 20),
                result.winLoseText,
                result.defeatDescription,
                Buttons(result).Anchor(Corner.Center, 0, 438),
                result.particle).With(result).OnBack(() => { }),
        ];
    }

    /// <summary>
    /// Needs a finished game: with no last score this throws. A result that is neither a win nor a
    /// loss gets the neutral text colour.
    /// </summary>
    static Color VerdictColor() => GameScore.lastGameScore!.Result switch
    {
        GameScore.GameResult.Win => Theme.Own,
        GameScore.GameResult.Lose => Theme.Enemy,
        _ => Theme.Text,
    };

    static AnimatedElement Buttons(ResultUIBehaviour result)
    {
        var (home, next) = (result.homeButton, result.nextMatchButton);
        // Checked when the panel begins to show, not while building, because whether the next
        // match is on offer may be settled in between. If it is not, the two buttons trade shapes
        // and caption colours.
        result.buttonPanel.ShowStarted += () =>
        {
            if (next is { Active: true, Interactable: true }) return;

            // The bright button is the one that leads on.
            (home.Shape, next.Shape) = (next.Shape, home.Shape);
            (home.Caption!.Color, next.Caption!.Color) = (next.Caption.Color, home.Caption.Color);
        };
        // Back does the same as the home button once it reaches this panel.
        return result.buttonPanel.OnBack(result.HomeButtonClicked).Add(
            Kit.Row(40, home.OnClick(result.HomeButtonClicked), next.OnClick(result.NextMatchButtonClicked)),
            result.nextMatchDescription);
    }

    static void Enter(Image fade, SceneObject sky, Label verdict, Element panels)
    {
        fade.Opacity = verdict.Opacity = panels.Opacity = 0;
        // OutBack carries t past 1 before it settles. The scale follows it, so at t = 1.1 it dips
        // to 0.88 and then returns to 1, but the opacity has to be capped.
        Tween.Run(verdict, 0.5f, t => (verdict.Scale, verdict.Opacity) = (new(2.2f - 1.2f * t), Math.Min(t, 1)), Ease.OutBack);
        // The sky is switched on only when the fade is opaque, which hides the change of view.
        // Then the fade clears while the panels appear and rise by 50, and all is in place after
        // 0.65 seconds.
        Tween.Run(fade, 0.3f, t => fade.Opacity = t)
            .Then(() => sky.Active = true)
            .Then(0.35f, t => (fade.Opacity, panels.Opacity, panels.Offset) = (1 - t, t, new(0, 50 * (1 - t))));
    }
}
