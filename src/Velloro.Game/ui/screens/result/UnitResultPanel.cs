namespace Assets.Kestrune.Scripts.UI;

/// <summary>Marks the result screen's panel of the player's own figures.</summary>
public sealed class UnitResultPanel : Behaviour;
