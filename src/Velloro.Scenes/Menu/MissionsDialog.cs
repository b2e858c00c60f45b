/*
 * Builds the sheet of quest cards and ties it to the button that opens it. Each card stacks three
 * faces, for a quest, for the wait until the next one and for a locked slot, and leaves it to its
 * UIQuestView to choose between them. Opening is called on the menu's button with the finished
 * sheet, and uses the sheet's show and hide events to control the marker.
 */
using Assets.Kestrune.Scripts.Tutorial;

namespace Velloro.Scenes.Menu;

/// <summary>The three quest cards, and the mark on the button that opens them.</summary>
static class MissionsDialog
{
    /// <summary>
    /// The range 0 to 2 gives each card its slot number, which becomes the view's index and part of
    /// its name.
    /// </summary>
    public static AnimatedElement Build() =>
        Kit.Sheet("MissionsDialog", "Missions", 1640, Kit.Row(24, Enumerable.Range(0, 3).Select(Card)).Tall(680));

    /// <summary>Makes a button open the dialog, and wear a mark while there is something to collect.</summary>
    public static Button Opening(this Button button, AnimatedElement missions)
    {
        var dot = Kit.Dot(Theme.Ready, 30).Anchor(Corner.TopRight, -8, -8).Named("QuestMarker");
        dot.Attach(new UIQuestCompleteMarker { marker = dot });
        // An eased t of 0 gives a scale of 0.85, and 1 gives 1.05.
        Tween.Run(dot, 1.2f, t => dot.Scale = new(0.85f + 0.2f * t), Ease.Pulse).Repeat();

        // Switching the marker back on makes it look at the slots again.
        missions.ShowStarted += () => dot.Active = false;
        missions.HideFinished += () => dot.Active = true;
        return button.Add(dot).OnClick(() => missions.Show());
    }

    static Element Card(int slot)
    {
        // The lines are made once, as an array, because the layout below takes their views and the
        // card takes the whole records; both must mean the same elements.
        UIQuestView.RewardView[] rewards = [RewardLine(), RewardLine(), RewardLine()];
        // The "Complete!" mark shares a group with the description and progress, so it takes up
        // their space and not a row of its own.
        var quest = new Image(Theme.CardShape with { Fill = Theme.Raised, FillBottom = Theme.Sunken }).Pad(28).Add(Kit.Column(
            16,
            Kit.Label(Theme.Title).Tinted(Theme.Own).As(out var title),
            Kit.Group(
                Kit.Column(
                    12,
                    Kit.Paragraph().As(out var description),
                    Kit.Spacer(),
                    Kit.Label(Theme.Small).Wrapped().As(out var progressLine),
                    Kit.Bar(Theme.Ready).As(out var progress)),
                Kit.Column(
                        8,
                        Kit.Icon(Art.Icon("trophy"), 150),
                        Kit.Label(Theme.Heading, "Complete!").Tinted(Theme.Ready).Centered())
                    .Anchor(Corner.Center).As(out var completeMark)).Grow(),
            Kit.Label(Theme.Caption, "Reward"),
            Kit.Column(8, rewards.Select(reward => reward.view)).Tall(148).Margin(0, 0, 0, 12),
            Kit.Button("Abandon").As(out var abandon),
            Kit.PrimaryButton("Claim").As(out var claim)));

        // The video's button lies apart from "Abandon", which a double click would otherwise run into it.
        var waiting = Kit.Card(Kit.Column(
            Kit.Icon(Art.Icon("clock"), 110).Tinted(Theme.BrightLine),
            Kit.Label(Theme.Caption, "Next mission in").Centered(),
            Kit.Label(Theme.Display).Centered().As(out var timer),
            Kit.VideoButton().Wide(340).As(out var skip)).Anchor(Corner.Center));
        // Unlike the other two faces this one has no parts to fill in, so the card gets only the
        // face itself.
        var locked = new Image(Theme.SlotShape).Add(Kit.Column(
            Kit.Icon(Art.Icon("lock"), 90).Tinted(Theme.Line),
            Kit.EmptyNote("Claim your first mission to unlock this one.").Wide(340)).Anchor(Corner.Center));

        var card = new UIQuestView
        {
            index = slot,
            questView = quest,
            refreshView = waiting,
            lockedView = locked,
            completeMark = completeMark,
            title = title,
            description = description,
            progressLabel = progressLine,
            progressBar = progress,
            timerLabel = timer,
            refreshButton = abandon,
            claimButton = claim,
            rewardViews = rewards,
        };
        // The three buttons run one handler, so what a click does is decided in UIQuestView and
        // not here.
        foreach (var button in (Button[])[abandon, claim, skip]) button.OnClick(card.OnClick);
        var view = Kit.Group(quest, waiting, locked).Named($"Quest{slot}").Grow().With(card);
        // Only the first card carries the tutorial, which is bound to that card's claim button.
        return slot == 0 ? view.With(new FirstQuestCompleteTutorial { questRewardClaimButton = claim }) : view;
    }

    /// <summary>
    /// Icon and text start empty; the record keeps the row beside them, so that a line can be
    /// handled as a whole.
    /// </summary>
    static UIQuestView.RewardView RewardLine() =>
        new(Kit.Row(14, Kit.Icon(null).As(out var icon), Kit.Label(Theme.Heading).As(out var text)), icon, text);
}
