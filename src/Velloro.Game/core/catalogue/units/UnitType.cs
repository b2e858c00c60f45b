namespace Assets.Kestrune.Scripts.Configs;

/// <summary>One rank of one model of robot. Its name is the model's followed by the rank's letter.</summary>
public sealed class UnitType : PurchasableItem
{
    /// <summary>The id that stands for no type at all.</summary>
    public const byte NoID = byte.MaxValue;

    public int rank = 1;
    public required Part[] primaryParts;

    /// <summary>In minutes, without extra parts.</summary>
    public ushort buildTime = 30;

    public float mass = 1;
    public float mining = 1;
    public float speed = 1;
    public float batteryConsumption = 1;

    // Ranks gained with each level: 1.5 is one for sure and a second every other time.
    public float massPosibility = 0.5f;
    public float miningPosibility = 0.5f;
    public float speedPosibility = 0.5f;

    /// <summary>Every type; a unit refers to its own by its index here.</summary>
    public static UnitType[] UnitTypes { get; internal set; } = [];

    public byte ID => Array.LastIndexOf(UnitTypes, this) is >= 0 and var index ? (byte)index : NoID;

    public string ModelName => name[..^1];

    public UnitTypeGroup? Group => Array.Find(Config.UnitTypeGroups, group => group.types.Contains(this));

    /// <summary>The frames of one turn on the turntable.</summary>
    public Sprite[] Portraits => field ??= Config.Prefabs.portraits(this);

    public Sprite Portrait => Portraits[0];

    public float GrowPotentialPower => massPosibility + miningPosibility + speedPosibility;

    public float RelativeGrowPotential => Relative(GrowPotentialPower, Rules.minPotential, Rules.maxPotential);

    public float RelativeBatteryEfficiency => 1.5f - batteryConsumption;

    static UnitStaticConfig Rules => Config.Unit;

    public float CalculateRealMass(int rank) => mass + rank * Rules.additionalStatsMass;

    public float CalculateRealMining(int rank) => mining + rank * Rules.additionalStatsMining;

    public float CalculateRealSpeed(int rank) => speed + rank * Rules.additionalStatsSpeed;

    public float CalculateRealScale(float realMass) => MathF.Pow(realMass, 0.3f) * Rules.visualScale;

    public float CalculateRelativeMass(int rank) => Relative(CalculateRealMass(rank), Rules.minMass, Rules.maxMass);

    public float CalculateRelativeMining(int rank) => Relative(CalculateRealMining(rank), Rules.minMining, Rules.maxMining);

    public float CalculateRelativeSpeed(int rank) => Relative(CalculateRealSpeed(rank), Rules.minSpeed, Rules.maxSpeed);

    /// <summary>Each extra part lengthens the build, and by more the more of them there are.</summary>
    public TimeSpan CalculateAssembleTime(IEnumerable<Part?> secondaryParts)
    {
        var extras = secondaryParts.OfType<Part>().ToList();
        double factor = 1 + extras.Sum(part => part.timeCostWeight) * Config.Resources.TimePartsPanelty(extras.Count);

        // Rounded, or the weights' binary error would tip a whole number of gems over to the next.
        return TimeSpan.FromSeconds(Math.Round(buildTime * 60 * factor, 1));
    }

    static float Relative(float value, float min, float max) => (value - min) / (max - min);
}
