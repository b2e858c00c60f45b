namespace Assets.Kestrune.Scripts;

/// <summary>A player as the room sees them: profile, battle team and operator.</summary>
public sealed class UserProperties
{
    const int RandomRankLimit = 5;

    static readonly UserProperties aiProperties = new();

    /// <summary>An index into <see cref="Config.Operators"/>; 0 while none is hired.</summary>
    public int operatorID;

    /// <summary>The local player's, kept current by <see cref="Database"/> and replaced when the account changes.</summary>
    public static UserProperties MyProperties { get; internal set; } = new();

    /// <summary>One shared instance, given a new random team on every read.</summary>
    public static UserProperties AIProperties
    {
        get
        {
            aiProperties.randomizeCharacterList();
            return aiProperties;
        }
    }

    public TeamData TeamData { get; } = new();
    public UserProfile Profile { get; } = new();
    public Operator Operator => Config.Operators[operatorID];

    public void randomizeCharacterList() => TeamData.SetUnits([.. Enumerable.Range(0, TeamData.Size).Select(_ => new Unit
    {
        type = (byte)Rng.Range(0, UnitType.UnitTypes.Length),
        MassRank = Rng.Range(0, RandomRankLimit),
        SpeedRank = Rng.Range(0, RandomRankLimit),
        MiningRank = Rng.Range(0, RandomRankLimit),
    })]);
}
