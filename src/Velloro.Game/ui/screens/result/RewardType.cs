namespace Assets.Kestrune.Scripts.UI;

/// <summary>What a bonus is paid in.</summary>
public enum RewardType { Gem, Coin }
