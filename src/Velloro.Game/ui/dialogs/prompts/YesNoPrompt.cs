/*
 * Lets a caller await the player's choice between yes, no and, where there is a button for it, a
 * video. Show fills in the whole dialog before Ask opens it, and the handlers wired in OnCreated
 * complete the returned task through Answer. A new Show cancels a question that is still open, so
 * callers must reckon with Cancel as well.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>A question with a picture and a price. It only reports the choice of a video; the caller plays it.</summary>
public sealed class YesNoPrompt : AwaitedDialog
{
    public required Image priceIcon, icon;
    public required Label priceLabel, titleLabel, textLabel;
    public required Button yesButton, noButton;
    public Button? adButton;

    public Task<DialogResult> Show(
        Sprite? icon, string title, string content, string yes, string no, ResourceType priceType, int price)
    {
        this.icon.Sprite = icon;
        (titleLabel.Text, textLabel.Text, yesButton.Text, noButton.Text) = (title, content, yes, no);
        priceIcon.Sprite = priceType switch
        {
            ResourceType.Coins => Config.UI.coinIcon,
            ResourceType.Parts => Config.UI.partIcon,
            ResourceType.Advertisement => Config.UI.advertisementIcon,
            _ => Config.UI.gemIcon,
        };
        // For a video the price argument is ignored and a fixed text is shown.
        priceLabel.Text = priceType == ResourceType.Advertisement ? Config.Script.advertisementShort : price.ToString("N0");
        return Ask();
    }

    public void Yes() => Answer(DialogResult.Yes);
    public void No() => Answer(DialogResult.No);
    public void Ad() => Answer(DialogResult.Advertisement);

    protected override void OnCreated()
    {
        yesButton.OnClick(Yes);
        noButton.OnClick(No);
        adButton?.OnClick(Ad);
    }
}
