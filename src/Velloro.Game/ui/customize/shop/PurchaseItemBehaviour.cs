/*
 * Draws one product and passes its tap to the shop page. Each redraw goes through UpdateGUI, which
 * sets picture, amount and price, then decides whether the button is usable. A product paid for by
 * video may still be waiting for its next claim, and then the countdown takes the price's place.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows one of the shop's products: coins or gems, for the other currency or for a video.</summary>
public sealed class PurchaseItemBehaviour : ShopOfferView
{
    static readonly string[] SURPRISE_PACK_NAMES = Enum.GetNames<PurchasableItemRank>();

    public required ShopPurchaseItem item;
    public required Image productIcon;
    public required Label productLabel, timeLabel;

    protected override void UpdateGUI()
    {
        var isPack = item.productType == ResourceType.SurprisePack;
        itemImage.Sprite = item.image;
        (productIcon.Sprite, productIcon.Active) = (GetIcon(item.productType), !isPack);
        // For a pack, productAmount is an index into the rank names, not a quantity, so it must be
        // at least 0 and below their count.
        productLabel.Text = isPack ? SURPRISE_PACK_NAMES[item.productAmount] : item.productAmount.ToString("N0");
        (priceIcon.Sprite, priceLabel.Text) = (GetIcon(item.priceType), item.PriceLabel);

        var byVideo = item.priceType == ResourceType.Advertisement;
        var waiting = byVideo && Database.Instance.LeftTimeForFreeOf(item) > TimeSpan.Zero;
        if (byVideo) button.Interactable = ADManager.IsReady;
        else ShowAffordable(Database.Instance.GetResourceAmountOf(item.priceType) >= item.price);
        ShowWait(waiting);
        // Started after the button has been set above, since Countdown disables it and enables it
        // again at the end.
        if (waiting) StartRoutine(Countdown(item, timeLabel, () => ShowWait(false)));
    }

    protected override void OnPurchaseButtonClicked() => Shop.OnShopPurchase(item);

    void ShowWait(bool waiting) => (timeLabel.Active, priceLabel.Active, priceIcon.Active) = (waiting, !waiting, !waiting);
}
