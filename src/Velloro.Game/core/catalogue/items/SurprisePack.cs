namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A box from the shop, which opens at once.</summary>
public sealed class SurprisePack : ItemBox
{
    public PurchasableItemRank rank;
    public required Text[] title;
    public required Text[] description;

    public string Title => title.Get();

    public string Description => description.Get();
}
