namespace Assets.Kestrune.Scripts.UI;

/// <summary>The three sizes of a bonus.</summary>
public enum RewardAmount { Small = 1, Middle, Big }
