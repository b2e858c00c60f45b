using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>Raising an owned unit by one level. The unit cannot be broken up while a slot holds this.</summary>
public sealed class UpgradeUnitTask : MyTask
{
    public string? unitID;

    public Unit Unit => Database.Instance.OwnedUnits[unitID ?? ""];

    public override TaskType Type => TaskType.UpgradeUnit;
    public override Sprite TypeIcon => Config.UI.taskUpgradeUnitIcon;
    public override Sprite Image => Unit.unitType.Portrait;
    public override Sprite Background => Config.UI.RankFrame(Unit.unitType.rank);
    public override TimeSpan Duration => Config.Unit.GetUpgradeDuration(Unit);

    public override string ToString() => Config.Script.taskUpgradeUnit;

    protected override void FromJson(JsonNode node) => unitID = node.GetString("unit", null);

    protected override void ToJson(StringBuilder json) => json.Key("unit").PrintString(unitID);
}
