namespace Assets.Kestrune.Scripts.UI;

/// <summary>What the shop's offers share: a picture, a button with the price, and for some a wait between claims.</summary>
public abstract class ShopOfferView : DataBoundBehaviour
{
    public required Image itemImage, priceIcon;
    public required Label priceLabel;
    public required Button button;

    /// <summary>The price's colour, and its colour while the balance falls short of it.</summary>
    public required Color priceColor, shortColor;

    protected CustomizeShopPage Shop => Owner.GetInParent<CustomizeShopPage>();

    public static Sprite? GetIcon(ResourceType type) => type switch
    {
        ResourceType.Gems => Config.UI.gemIcon,
        ResourceType.Coins => Config.UI.coinIcon,
        ResourceType.Advertisement => Config.UI.advertisementIcon,
        _ => null,
    };

    protected abstract void UpdateGUI();

    protected abstract void OnPurchaseButtonClicked();

    protected override void OnCreated() => button.OnClick(OnPurchaseButtonClicked);

    /// <summary>An offer that cannot be paid for is shown so, and cannot be chosen, rather than refused after a prompt.</summary>
    protected void ShowAffordable(bool affordable)
    {
        button.Interactable = affordable;
        priceLabel.Color = affordable ? priceColor : shortColor;
    }

    protected sealed override void Redraw()
    {
        StopRoutines();
        UpdateGUI();
    }

    /// <summary>Keeps the button unusable, with the time left on a label, until the item can be claimed again.</summary>
    protected IEnumerator<Until?> Countdown(IAdvertisementPurchasableItem item, Label label, Action ended)
    {
        button.Interactable = false;
        while (Database.Instance.LeftTimeForFreeOf(item) is { Ticks: > 0 } left)
        {
            label.Text = left.ToHMS();
            yield return Until.Seconds(0.5f);
        }
        button.Interactable = true;
        ended();
    }
}
