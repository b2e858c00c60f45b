namespace Assets.Kestrune.Scripts.Configs;

/// <summary>Something that can be claimed without paying, once in a while.</summary>
public interface IAdvertisementPurchasableItem
{
    /// <summary>Names the time of the last claim in the player's document.</summary>
    string Key { get; }

    TimeSpan FreeForInterval { get; }
}
