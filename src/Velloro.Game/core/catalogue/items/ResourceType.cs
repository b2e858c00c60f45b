namespace Assets.Kestrune.Scripts.Configs;

/// <summary>What a price is paid in or a product gives.</summary>
public enum ResourceType
{
    Gems = 0,
    Coins = 1,
    Parts = 2,
    SurprisePack = 3,
    Advertisement = 5,
}
