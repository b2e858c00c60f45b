namespace Assets.Kestrune.Scripts.Data;

/// <summary>A unit together with the values it had when this was made, just before it gained a level.</summary>
public sealed class UnitLevelUpResult(Unit unit)
{
    public readonly Unit unit = unit;
    public readonly int oldMass = unit.MassRank, oldSpeed = unit.SpeedRank, oldMining = unit.MiningRank;
    public readonly float oldRelativeMass = unit.RelativeMass;
    public readonly float oldRelativeSpeed = unit.RelativeSpeed;
    public readonly float oldRelativeMining = unit.RelativeMining;
}
