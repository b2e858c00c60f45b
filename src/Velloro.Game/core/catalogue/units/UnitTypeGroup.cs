namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The ranks of one model of robot, lowest first.</summary>
public sealed class UnitTypeGroup : Asset
{
    public required UnitType[] types;

    public Sprite Portrait => types[0].Portrait;
}
