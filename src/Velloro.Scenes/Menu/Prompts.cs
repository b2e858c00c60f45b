/*
 * Builds three kinds of dialog: a yes-or-no question, the result of a purchase and a quest's
 * rewards. Each method lays out empty labels and icons, catches them in out variables and hands
 * them to a behaviour that fills them in. The behaviour is attached last and returned, and the
 * dialog is its Owner.
 */
namespace Velloro.Scenes.Menu;

/// <summary>The question before something is spent, and the notices of what was gained.</summary>
static class Prompts
{
    /// <summary>
    /// With a video the dialog has another name, is 1040 wide instead of 900 to fit a third button,
    /// and shows that button between No and Yes. Without one, adButton is null.
    /// </summary>
    public static YesNoPrompt YesNo(bool withVideo)
    {
        // Both buttons are made without a caption, so they carry names to be told apart by.
        var (no, yes) = (Kit.Button().Named("No"), Kit.PrimaryButton().Named("Yes"));
        var video = withVideo ? Kit.VideoButton().With(new AdvertizementButton()) : null;
        var dialog = Kit.Dialog(
            withVideo ? "YesNoAdPrompt" : "YesNoPrompt",
            withVideo ? 1040 : 900,
            Kit.DialogTitle().As(out var title),
            Kit.Row(
                32,
                Kit.Icon(null, 190).As(out var picture),
                Kit.Paragraph().Grow().As(out var text),
                Kit.Price(Kit.Icon(null, 52).As(out var currency), Kit.Label(Theme.Title).As(out var price))),
            Kit.Choices(video is null ? [no, yes] : [no, video, yes]));
        var prompt = new YesNoPrompt
        {
            titleLabel = title,
            icon = picture,
            textLabel = text,
            priceIcon = currency,
            priceLabel = price,
            yesButton = yes,
            noButton = no,
            adButton = video,
        };
        // Leaving with back is an answer too: it runs No, so nothing is agreed to by accident.
        return dialog.OnBack(prompt.No).Attach(prompt);
    }

    public static ResourcePurchaseResultPanelBehaviour PurchaseResult()
    {
        var dialog = Kit.Dialog(
            "PurchaseResult",
            760,
            Kit.DialogTitle().As(out var title),
            Kit.Icon(null, 260).As(out var picture),
            Kit.Price(Kit.Icon(null, 64).As(out var currency), Kit.Label(Theme.Display).As(out var amount)),
            Kit.DismissButton("OK").As(out var ok));
        // Tied to the showing and not the building, since one dialog is shown again and again.
        dialog.ShowStarted += () => picture.Pop();
        var panel = new ResourcePurchaseResultPanelBehaviour
        {
            titleLabel = title,
            image = picture,
            resourceIcon = currency,
            amountLabel = amount,
            okButton = ok,
        };
        // There is nothing to refuse here, so back runs Ok.
        return dialog.OnBack(panel.Ok).Attach(panel);
    }

    public static QuestRewardPanelBehaviour Reward()
    {
        var dialog = Kit.Dialog(
            "QuestReward",
            960,
            Kit.DialogTitle("Rewards"),
            Kit.Icon(Art.Icon("trophy"), 170).As(out var trophy),
            Kit.Earnings(out var coins, out var gems, out var coinsChip, out var gemsChip),
            Kit.Row(16).Anchor(Corner.Center).As(out var parts),
            Kit.DismissButton("Claim").As(out var claim));
        dialog.ShowStarted += () => trophy.Pop();
        // The row for parts is handed over empty. The confetti is added to the dialog, which must
        // therefore exist by now.
        var panel = new QuestRewardPanelBehaviour
        {
            earnedCoins = coins,
            earnedGems = gems,
            coinsChip = coinsChip,
            gemsChip = gemsChip,
            partsPanel = parts,
            confetti = dialog.AddConfetti(),
        };
        // The claim button is not a field of the panel: ClosedBy links it to the panel's handler.
        return dialog.ClosedBy(claim, panel.ClaimButtonTapped).Attach(panel);
    }
}
