namespace Assets.Kestrune.Scripts.Data;

/// <summary>What an operation gives: the contents of a box, a quest's reward, the remains of a unit.</summary>
public readonly record struct Resources(PartPair[] parts, int coins, int gems)
{
    public PartPair[] parts { get => field ?? []; init; } = parts;
}
