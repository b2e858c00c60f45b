/*
 * Shows the selected unit in one of three states: upgrade running, upgrade possible, or highest
 * level reached. Set and UpdateUI choose the state from the unit's UpgradeTask and level, and
 * either start the countdown routine, show the costs or disable the button. A tap on the button
 * reads UpgradeTask again to decide between completing and starting. Selling is left to
 * UnitSellPanel.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>The upgrade panel. Its one button starts an upgrade, counts down while it runs, and collects it.</summary>
public sealed class UnitUpgradeReactor : UnitReactor
{
    public required Button upgradeButton, sellButton;
    public required UIPartView[] partViews;
    public required Image[] partWarningBorder;
    public required Label coinLabel, gemLabel, timeLabel;
    public required UnitSellPanel sellPanel;

    /// <summary>One of these shows at a time.</summary>
    public required Element costs, progress, maxLevelNote;

    public required Label progressLabel;
    public required Bar progressBar;

    public override void Set(Cell cell)
    {
        base.Set(cell);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Comes before the null check so that a countdown for the previous unit stops writing to
        // the shared button and bar, even when no unit is selected.
        StopRoutines();
        if (SelectedUnit is not { } unit) return;

        var task = unit.UpgradeTask;
        sellButton.Interactable = !unit.IsEquipped && task is null;
        progress.Active = task is not null;
        costs.Active = task is null && unit.level < Config.Unit.maxLevel;
        // Derived from the other two, which exclude each other through the task, so exactly one of
        // the three is active.
        maxLevelNote.Active = !progress.Active && !costs.Active;

        if (task is not null) StartRoutine(UpdateUpgradeButtonLabel(task));
        else if (costs.Active) ShowCosts(unit);
        else SetUpgradeButtonEnable(false, Config.Script.unitUpgradeButtonMaxLevel);
    }

    public void SetUpgradeButtonEnable(bool buttonEnabled, string buttonLabel) =>
        (upgradeButton.Interactable, upgradeButton.Text) = (buttonEnabled, buttonLabel);

    public async void OnUpgradeButtonTapped()
    {
        if (SelectedUnit is not { } unit) return;
        var (database, hub) = (Database.Instance, MainMenuScript.Instance);
        try
        {
            // A unit with a task is collected without gems; one without a task starts its upgrade.
            // While the task runs the button is disabled, so a tap normally gets here only once it
            // has finished.
            if (unit.UpgradeTask is { } task)
                hub.ShowTaskCompleteResult(await database.Complete(task, useGems: false).BehindWaitIndicator());
            else
                hub.ShowUpgradeUnitStart(await database.Upgrade(unit).BehindWaitIndicator());
        }
        catch (TaskException<MyTask> failure)
        {
            failure.ShowTaskNotice();
        }
        catch (PurchaseException<Unit> failure)
        {
            failure.ShowWorkshopNotice();
        }
    }

    public void OnSellButtonTapped()
    {
        // Opens the dialog only; the sale happens there, after a second tap.
        if (SelectedUnit is { } unit) sellPanel.Show(unit);
    }

    /// <summary>
    /// Keeps the button blank and unusable until a unit has been set.
    /// </summary>
    protected override void OnCreated() => SetUpgradeButtonEnable(false, "");

    void ShowCosts(Unit unit)
    {
        var (database, rules, parts) = (Database.Instance, Config.Unit, unit.unitType.primaryParts);
        var (coins, gems) = (rules.GetCoinPriceForUpgrade(unit), rules.GetGemPriceForUpgrade(unit));
        coinLabel.ShowPrice(coins, database.Coins);
        gemLabel.ShowPrice(gems, database.Gems);
        timeLabel.Text = rules.GetUpgradeDuration(unit).ToDuration(useDays: false);

        // One number serves for every primary part: if it is 20, a unit with two primary parts
        // needs 20 of each.
        var required = rules.GetPartRequiredForUpgrade(unit);
        // Zip stops at the shortest of the three, so a part beyond the views or borders is not
        // drawn.
        foreach (var (view, warning, part) in partViews.Zip(partWarningBorder, parts))
        {
            view.Set(part, required, database.CountOf(part));
            warning.Enabled = database.CountOf(part) < required;
        }

        // Checks all the parts, not just those drawn above, and a balance equal to the price is
        // enough.
        var possible = database.Coins >= coins && database.Gems >= gems && parts.All(part => database.CountOf(part) >= required);
        SetUpgradeButtonEnable(possible, Config.Script.unitUpgradeButtonDefault);
    }

    IEnumerator<Until?> UpdateUpgradeButtonLabel(UpgradeUnitTask task)
    {
        progressLabel.Text = Config.Script.unitUpgradeButtonUpgrading;
        // A task already finished skips the loop, so its button is ready to collect straight away.
        while (!task.IsFinished)
        {
            SetUpgradeButtonEnable(false, task.LeftTime.ToHMS());
            progressBar.Value = task.Progress;
            yield return Wait.forASecond;
        }
        // The routine ends here with the bar full; the panel keeps this state until UpdateUI runs
        // again.
        SetUpgradeButtonEnable(true, Config.Script.complete);
        (progressLabel.Text, progressBar.Value) = (Config.Script.notificationUnitUpgrade, 1);
    }
}
