/*
 * Prices a full tank in gems each time the panel is enabled, and buys it when the gem button is
 * tapped. The price comes from the time left until the tank is full, and it decides whether the
 * gem button can be used.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Offers to fill the empty tank for gems.</summary>
public sealed class FuelRechargePanel : Behaviour
{
    public required Label gemsLabel1, gemsLabel2;
    public required Button adButton, gemButton, noButton;

    AnimatedElement element => (AnimatedElement)Owner;

    public void Show() => element.Show();

    public void No() => element.Hide();

    public async void PurchaseWithGem()
    {
        try
        {
            await Database.Instance.PurchaseFuel(usingGems: true).BehindWaitIndicator();
        }
        catch (PurchaseException<Fuel> failure)
        {
            // Only a lack of gems is named to the player; any other cause gets the general notice.
            var notice = failure.Cause == PurchaseExceptionCause.NotEnoughGems
                ? new Notice("Purchase fuel failed", "You don't have enough gems")
                : new Notice("Purchase error", "Please try again later");
            Notifications.Show(NotificationNames.CommonDialog, notice with { Queued = false });
        }
        // Reached after a purchase and after a handled failure alike, so the panel closes either
        // way.
        element.Hide();
    }

    protected override void OnCreated()
    {
        gemButton.OnClick(PurchaseWithGem);
        noButton.OnClick(No);
    }

    protected override void OnEnabled()
    {
        // Gems equal to the price are enough.
        var price = Database.Instance.Fuel.LeftTimeToFull.ToGems();
        (adButton.Interactable, gemButton.Interactable) = (false, price <= Database.Instance.Gems);
        gemsLabel1.Text = gemsLabel2.Text = price.ToString("N0");
    }
}
