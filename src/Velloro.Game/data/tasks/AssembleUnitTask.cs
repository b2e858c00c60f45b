using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>Building a unit. Its extra parts lengthen the build and decide the new unit's ranks.</summary>
public sealed class AssembleUnitTask : MyTask
{
    public UnitType unitType = UnitType.UnitTypes[0];
    public Part?[] secondaryParts = [];

    public override TaskType Type => TaskType.AssembleUnit;
    public override Sprite TypeIcon => Config.UI.taskAssembleUnitIcon;
    public override Sprite Image => unitType.Portrait;
    public override Sprite Background => Config.UI.RankFrame(unitType.rank);
    public override TimeSpan Duration => unitType.CalculateAssembleTime(secondaryParts);

    public override string ToString() => Config.Script.taskAssembleUnit;

    /// <summary>Draws the unit that this build yields.</summary>
    internal Unit CreateUnit() => new()
    {
        id = Utility.GenerateRandomID(),
        type = unitType.ID,
        level = 1,
        MassRank = DrawRank(part => (part.mass.x, part.mass.y)),
        SpeedRank = DrawRank(part => (part.speed.x, part.speed.y)),
        MiningRank = DrawRank(part => (part.mining.x, part.mining.y)),
    };

    protected override void FromJson(JsonNode node)
    {
        // A type that has left the catalogue becomes the first one, as it does for an owned unit.
        var typeName = node.GetString("unitType", "");
        unitType = UnitType.UnitTypes.FirstOrDefault(known => known.name == typeName) ?? UnitType.UnitTypes[0];

        var partNames = node.GetString("secondaryParts", null)?.Split(',') ?? [];
        secondaryParts = [.. partNames.Select(partName => Config.Parts.FirstOrDefault(part => part.name == partName))];
    }

    protected override void ToJson(StringBuilder json) =>
        json.Key("unitType").PrintString(unitType.name)
            .Key("secondaryParts").PrintString(string.Join(',', secondaryParts.OfType<Part>().Select(part => part.name)));

    int DrawRank(Func<Part, (int Low, int High)> rangeOf)
    {
        var ranges = secondaryParts.OfType<Part>().Select(rangeOf).ToArray();
        return Math.Max(0, Rng.Range(ranges.Sum(range => range.Low), ranges.Sum(range => range.High)));
    }
}
