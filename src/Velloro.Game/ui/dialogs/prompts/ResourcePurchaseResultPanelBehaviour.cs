/*
 * Presents a purchase and waits for the player to confirm it. Show fills in the dialog and returns
 * the task from Ask, which Ok completes with Yes; another Show in the meantime ends the earlier
 * task with Cancel.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows the coins or gems that a purchase in the shop brought.</summary>
public sealed class ResourcePurchaseResultPanelBehaviour : AwaitedDialog
{
    public required Image resourceIcon, image;
    public required Label amountLabel, titleLabel;
    public required Button okButton;

    public Task<DialogResult> Show(Sprite image, string title, string ok, ResourceType resourceType, int amount)
    {
        this.image.Sprite = image;
        // Any type but Coins gets the gem icon.
        resourceIcon.Sprite = resourceType == ResourceType.Coins ? Config.UI.coinIcon : Config.UI.gemIcon;
        (titleLabel.Text, amountLabel.Text, okButton.Text) = (title, amount.ToString("N0"), ok);
        return Ask();
    }

    public void Ok() => Answer(DialogResult.Yes);

    protected override void OnCreated() => okButton.OnClick(Ok);
}
