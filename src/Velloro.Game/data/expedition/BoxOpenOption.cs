namespace Assets.Kestrune.Scripts.Data;

/// <summary>How the player takes the box of a finished run.</summary>
public enum BoxOpenOption { Normal, PurchaseExtraTaskSlot, InstantOpenWithAD, InstantOpenWithGems }
