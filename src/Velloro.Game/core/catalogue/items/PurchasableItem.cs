namespace Assets.Kestrune.Scripts.Configs;

/// <summary>Something with a price in coins and gems.</summary>
public abstract class PurchasableItem : Asset, IAdvertisementPurchasableItem
{
    /// <summary>False for an item that is paid for by watching a video.</summary>
    public bool isPurchasable = true;
    public int priceCoins;
    public int priceGems;
    public int freeForMinutes;

    // The class names are thereby part of the stored format.
    public string Key => $"{GetType().Name}+{name}";

    public TimeSpan FreeForInterval => TimeSpan.FromMinutes(freeForMinutes);

    public bool IsFree => priceCoins == 0 && priceGems == 0 && freeForMinutes > 0;

    public ResourceType PriceType =>
        !isPurchasable ? ResourceType.Advertisement : priceGems > 0 ? ResourceType.Gems : ResourceType.Coins;

    /// <summary>In the currency of <see cref="PriceType"/>.</summary>
    public int Price => priceGems > 0 ? priceGems : priceCoins;
}
