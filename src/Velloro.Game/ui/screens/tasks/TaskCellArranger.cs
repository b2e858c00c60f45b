/*
 * Rebuilds the whole grid whenever the bound data calls for a redraw: cells first, then the add
 * button, then fillers. The add button is the one tile that is kept; the rest are destroyed and
 * made anew. A tapped cell calls OnTaskCellClick, which asks first if gems are needed, then
 * completes the task through the database and shows the result or a notice.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>
/// The task slots, as six tiles on the grid it sits on: the player's own, the offer of one more, and fillers.
/// A tap on a task completes it, for gems if it is still running.
/// </summary>
public sealed class TaskCellArranger : DataBoundBehaviour
{
    public required Func<TaskCell> taskCell;
    public required Func<SceneObject> slotPlaceholder;
    public required SceneObject addSlotButton;
    public Label? infoLabel;

    public void ReloadTasks()
    {
        ClearCells();
        var slots = Database.Instance.TotalTaskSlots;
        for (var slot = 0; slot < slots; slot++)
        {
            var cell = taskCell();
            Owner.Add(cell.Owner);
            cell.Set(slot);
        }
        Owner.Add(addSlotButton);
        addSlotButton.Active = slots < Config.MaxTaskSlot;
        // The add button takes the tile after the slots: of 6 tiles, 4 slots leave one filler, and
        // 5 or 6 leave none.
        for (var tile = slots + 1; tile < Config.MaxTaskSlot; tile++) Owner.Add(slotPlaceholder());
        infoLabel?.Text = string.Format(Config.Script.tasksInfo, Database.Instance.UsingTaskSlots, slots);
    }

    public void ClearCells()
    {
        // Reverse buffers the tiles before the first is destroyed, so the children can change
        // during the loop.
        foreach (var tile in Owner.Children.Where(tile => tile != addSlotButton).Reverse()) tile.Destroy();
        addSlotButton.Active = false;
    }

    public async void OnTaskCellClick(MyTask task)
    {
        if (!task.IsFinished && !await ConfirmBoost(task)) return;

        SoundManager.Instance.PlayFx(Cues.Choose);
        try
        {
            // IsFinished is read again because the task may have run out while the prompt was
            // open; then no gems are used.
            var result = await Database.Instance.Complete(task, useGems: !task.IsFinished).BehindWaitIndicator();
            MainMenuScript.Instance.ShowTaskCompleteResult(result);
        }
        catch (TaskException<MyTask> failure)
        {
            failure.ShowTaskNotice();
        }
    }

    protected override void Redraw() => ReloadTasks();

    static async Task<bool> ConfirmBoost(MyTask task)
    {
        var (texts, price) = (Config.Script, task.RequiredGemsToBoost);
        // Too few gems count as a refusal, without a prompt.
        return price <= Database.Instance.Gems && DialogResult.Yes == await MainMenuScript.Instance.ShowYesNoPrompt(
            task.Image, texts.TaskInstantFinishTitle(price, task), texts.TaskInstantFinishMessage(price, task),
            ResourceType.Gems, price);
    }
}
