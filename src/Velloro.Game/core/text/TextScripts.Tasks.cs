/*
 * Fills the templates for tasks, quests and notifications with model names, ranks, prices and
 * times. Texts about instant finishing share TaskStringFormat, those naming a unit mostly go
 * through WithUnit, and box notifications go through WithRank. The results are plain strings, so
 * times and slot counts are those of the moment of the call and do not update later.
 */
namespace Assets.Kestrune.Scripts.Configs;

// Fills the tokens of the texts about tasks and quests.
public sealed partial class TextScripts
{
    /// <summary>
    /// The caller supplies the template; {TASK} is filled first, so a {GEMS} inside the task's own
    /// text would be replaced too.
    /// </summary>
    public string TaskStringFormat(string format, int gemsPrice, MyTask task) =>
        format.Replace("{TASK}", task.ToString()).Replace("{GEMS}", $"{gemsPrice:N0}");

    public string TaskInstantFinishTitle(int gemsPrice, MyTask task) => TaskStringFormat(taskInstantFinishTitle, gemsPrice, task);

    public string TaskInstantFinishMessage(int gemsPrice, MyTask task) =>
        TaskStringFormat(taskInstantFinishMessage, gemsPrice, task);

    public string AssembleUnitStartTitle(AssembleUnitTask task) =>
        assembleUnitStartTitle.Replace("{MODEL}", task.unitType.ModelName);

    /// <summary>
    /// The slot counts come from the Database singleton, not from the task, so Database.Instance
    /// must be available when this is called.
    /// </summary>
    public string AssembleUnitStartMessage(AssembleUnitTask task) => assembleUnitStartMessage
        .Replace("{MODEL}", task.unitType.ModelName)
        .Replace("{TIME}", BuildTime(task.LeftTime))
        .Replace("{FREE_SLOTS}", $"{Database.Instance.FreeTaskSlots}")
        .Replace("{TOTAL_SLOTS}", $"{Database.Instance.TotalTaskSlots}");

    public string UpgradeUnitStartTitle(UpgradeUnitTask task) => WithUnit(upgradeUnitStartTitle, task.Unit.Name);

    /// <summary>
    /// A quest without a type or usage type passes null on, and WithUnit then removes the token.
    /// </summary>
    public string QuestUnitUsageTypeCount(Quest quest) => WithUnit(questUnitUsageTypeCount, quest.Type?.unitUsageType?.name);

    public string NotificationUnlockBoxTitle(UnlockBoxTask task) => WithRank(notificationUnlockBoxTitle, task.box);

    public string NotificationUnlockBoxMessage(UnlockBoxTask task) => WithRank(notificationUnlockBoxMessage, task.box);

    public string NotificationUnitBuildedTitle(AssembleUnitTask task) =>
        WithUnit(notificationUnitBuildedTitle, task.unitType.ModelName);

    public string NotificationUnitBuildedMessage(AssembleUnitTask task) =>
        WithUnit(notificationUnitBuildedMessage, task.unitType.ModelName);

    public string NotificationUnitUpgradeTitle(UpgradeUnitTask task) => WithUnit(notificationUnitUpgrade, task.Unit.Name);

    public string NotificationUnitUpgradeMessage(UpgradeUnitTask task) =>
        WithUnit(notificationUnitUpgradeMessage, task.Unit.Name);

    /// <summary>
    /// Replace treats a null replacement as empty text, so a null unit deletes {UNIT} and leaves
    /// the rest.
    /// </summary>
    static string WithUnit(string format, string? unit) => format.Replace("{UNIT}", unit);

    /// <summary>
    /// An instance method, unlike WithUnit, because it reads rankTable.
    /// </summary>
    string WithRank(string format, LockedBox box) => format.Replace("{RANK}", rankTable.GetClamp(box.rank));

    /// <summary>
    /// The arms run from the largest unit down and the first match wins, so their order matters. 1
    /// day 2:03:04 gives "1D 2H 3M", 3:05:09 gives "3H 5M" and 45 seconds gives "45S"; smaller
    /// units are cut off, not rounded.
    /// </summary>
    static string BuildTime(TimeSpan left) => left switch
    {
        { Days: > 0 } => $"{left.Days}D {left.Hours}H {left.Minutes}M",
        { Hours: > 0 } => $"{left.Hours}H {left.Minutes}M",
        { Minutes: > 0 } => $"{left.Minutes}M {left.Seconds}S",
        _ => $"{left.Seconds}S",
    };
}
