using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>One robot: its type, its level and the three growth ranks from which its stats follow. Equal by id.</summary>
public sealed class Unit() : NullAsBool, IjsonSerializable, IEquatable<Unit>
{
    static readonly string[] RANK_PREFIX = ["", "E", "X"];

    /// <summary>Null for the units of an AI seat or of an opponent in the room.</summary>
    public string? id;

    /// <summary>An index into <see cref="UnitType.UnitTypes"/>.</summary>
    public byte type;

    IntVar maskedLevel = 0, massRank = 0, miningRank = 0, speedRank = 0;
    string? name;

    public Unit(string id, JsonNode node) : this()
    {
        this.id = id;
        FromJson(node);
    }

    public int level { get => maskedLevel; set => maskedLevel = value; }
    public int MassRank { get => massRank; set => massRank = value; }
    public int MiningRank { get => miningRank; set => miningRank = value; }
    public int SpeedRank { get => speedRank; set => speedRank = value; }

    public UnitType unitType => UnitType.UnitTypes[type];
    public string Name => name ??= $"{unitType.ModelName}-{RANK_PREFIX[unitType.rank - 1]}{SerialNumber(id ?? ""):D3}";

    public float Mass => unitType.CalculateRealMass(MassRank);
    public float Speed => unitType.CalculateRealSpeed(SpeedRank);
    public float Mining => unitType.CalculateRealMining(MiningRank);
    public float RelativeMass => unitType.CalculateRelativeMass(MassRank);
    public float RelativeSpeed => unitType.CalculateRelativeSpeed(SpeedRank);
    public float RelativeMining => unitType.CalculateRelativeMining(MiningRank);
    public float RelativeGrowPotential => unitType.RelativeGrowPotential;

    public bool IsEquipped => Database.Instance.MyTeam.Units.Any(Equals);
    public UpgradeUnitTask? UpgradeTask => Database.Instance.Tasks.OfType<UpgradeUnitTask>().FirstOrDefault(t => t.unitID == id);
    public bool IsOnUpgrading => UpgradeTask is not null;

    public void FromJson(JsonNode node)
    {
        // A type that has left the catalogue becomes the first one.
        var typeName = node.GetString("type", "");
        type = UnitType.UnitTypes.LastOrDefault(known => known.name == typeName)?.ID ?? 0;
        level = Math.Max(1, node.GetInt("level"));
        (MassRank, MiningRank, SpeedRank) = (node.GetInt("mass"), node.GetInt("mining"), node.GetInt("speed"));
        name = node.GetString("name", null);
    }

    public void ToJson(StringBuilder json) =>
        json.Open()
            .Key("name").PrintString(Name)
            .Key("type").PrintString(unitType.name)
            .Key("level").Print(level)
            .Key("mass").Print(MassRank)
            .Key("mining").Print(MiningRank)
            .Key("speed").Print(SpeedRank)
            .Close();

    public bool Equals(Unit? other) => other is not null && id == other.id;

    public override bool Equals(object? obj) => Equals(obj as Unit);

    public override int GetHashCode() => id?.GetHashCode() ?? base.GetHashCode();

    public override string ToString() => Name;

    /// <summary>A copy that is one level higher, its ranks grown by the chances of its type.</summary>
    internal Unit Grown()
    {
        var grown = (Unit)MemberwiseClone();
        grown.MassRank += GrowthSteps(unitType.massPosibility);
        grown.MiningRank += GrowthSteps(unitType.miningPosibility);
        grown.SpeedRank += GrowthSteps(unitType.speedPosibility);
        grown.level++;
        return grown;
    }

    // A chance of 2.5 is two sure steps and a third every other time.
    static int GrowthSteps(float chance)
    {
        var steps = 0;
        for (; chance > 0; chance--)
            steps += chance >= 1 || chance >= Rng.Value ? 1 : 0;
        return steps;
    }

    // The framework's string hash differs from run to run, and a name must not.
    static int SerialNumber(string id)
    {
        Span<int> hashes = [5381, 5381];
        for (var i = 0; i < id.Length; i++)
            hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ id[i];
        return Math.Abs(unchecked(hashes[0] + hashes[1] * 1566083941) % 1000);
    }
}
