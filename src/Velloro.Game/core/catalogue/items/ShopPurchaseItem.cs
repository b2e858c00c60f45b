namespace Assets.Kestrune.Scripts.Configs;

/// <summary>An amount of coins or gems on sale in the shop.</summary>
public sealed class ShopPurchaseItem : Asset, IAdvertisementPurchasableItem
{
    public required Sprite image;
    public ResourceType priceType;

    /// <summary>For a product that is paid for by video, the minutes between two claims.</summary>
    public int price;
    public ResourceType productType;
    public int productAmount;

    public string Key => $"{nameof(ShopPurchaseItem)}+{name}";

    public TimeSpan FreeForInterval => TimeSpan.FromMinutes(price);

    public bool IsEnable => true;

    public string PriceLabel => priceType == ResourceType.Advertisement ? Config.Script.watchAd : price.ToString("N0");
}
