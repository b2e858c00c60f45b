/*
 * Draws one pack and passes its tap to the shop page. UpdateGUI handles a free pack first and
 * returns; others show a price or the short video label.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows one surprise pack: free every so often, for coins or gems, or for a video.</summary>
public sealed class SurprisePackItemBehaviour : ShopOfferView
{
    public required SurprisePack item;
    public required Label descriptionLabel, rankLabel;

    protected override void UpdateGUI()
    {
        (itemImage.Sprite, descriptionLabel.Text, rankLabel.Text) = (item.icon, item.Description, item.rank.ToString());
        priceIcon.Active = !item.IsFree;
        if (item.IsFree)
        {
            // With no time left, Countdown skips its loop, enables the button and writes the claim
            // text at once.
            StartRoutine(Countdown(item, priceLabel, () => priceLabel.Text = Config.Script.get));
            return;
        }
        priceIcon.Sprite = GetIcon(item.PriceType);
        priceLabel.Text = item.isPurchasable ? item.Price.ToString("N0") : Config.Script.advertisementShort;
        // Both balances must cover their price, so one shortfall is enough to disable the button.
        if (item.isPurchasable)
            ShowAffordable(Database.Instance.Coins >= item.priceCoins && Database.Instance.Gems >= item.priceGems);
    }

    protected override void OnPurchaseButtonClicked() => Shop.OnShopPurchase(item);
}
