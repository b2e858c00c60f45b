/*
 * Ties a task slot to one locked box, whose unlock time, icon and rank give the task's duration
 * and pictures; only the box's name is stored.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>Unlocking a box brought home from an expedition.</summary>
public sealed class UnlockBoxTask : MyTask
{
    public LockedBox box = Config.LockedBoxes[0];

    public override TaskType Type => TaskType.UnlockBox;
    public override Sprite TypeIcon => Config.UI.taskUnlockBoxIcon;
    public override Sprite Image => box.icon;
    public override Sprite Background => Config.UI.RankFrame(box.rank);
    public override TimeSpan Duration => TimeSpan.FromMinutes(box.unlockTimeCost);

    public override string ToString() => Config.Script.taskUnlockBox;

    protected override void FromJson(JsonNode node)
    {
        var boxName = node.GetString("box", "");
        // A missing or unknown name keeps the current box, which on a new task is the first
        // configured one.
        box = Config.LockedBoxes.FirstOrDefault(known => known.name == boxName) ?? box;
    }

    protected override void ToJson(StringBuilder json) => json.Key("box").PrintString(box.name);
}
