namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The grade that the shop shows on a pack.</summary>
public enum PurchasableItemRank : byte
{
    Bronze,
    Silver,
    Gold,
    Platinum,
}
