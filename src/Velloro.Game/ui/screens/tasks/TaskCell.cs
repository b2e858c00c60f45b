/*
 * Follows one task slot by polling it. Set binds the cell to a slot, clears it to its empty look
 * and, if the slot holds a task, starts UpdateGraphic. That routine reads the task anew on each
 * frame, so it passes by itself from countdown to the call to collect, and back to the empty look
 * once the slot is free. A click is handed to the TaskCellArranger above.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>One task slot: free, counting down beside the price of finishing now, or calling to be collected.</summary>
public sealed class TaskCell : Behaviour
{
    public required Image typeIcon, taskIcon, background, gemsIcon;
    public required Label timeLabel, gemsLabel, infoLabel;

    /// <summary>Fills as the task nears its end.</summary>
    public required Bar progress;

    /// <summary>Lies over a finished task; its colour is that of the words too.</summary>
    public required Image highlight;

    /// <summary>
    /// The labels' colours as first set up, kept because the cell later overwrites them.
    /// </summary>
    Color gemsColor, infoColor;

    public int TaskSlot { get; set; }

    public MyTask? Task => Database.Instance.Tasks[TaskSlot];

    Button button => (Button)Owner;

    public void Set(int slot)
    {
        TaskSlot = slot;
        button.Name = $"TaskSlot{slot}";
        // Also stops the routine of an earlier Set, so that two never write to the same labels.
        Clear();
        if (Task is not { } task) return;
        (typeIcon.Sprite, taskIcon.Sprite, background.Sprite) = (task.TypeIcon, task.Image, task.Background);
        infoLabel.Text = "";
        StartRoutine(UpdateGraphic());
    }

    public void Clear()
    {
        StopRoutines();
        (button.Interactable, button.Scale) = (false, Vector2.One);
        typeIcon.Active = gemsIcon.Active = progress.Active = highlight.Active = false;
        taskIcon.Sprite = background.Sprite = null;
        timeLabel.Text = gemsLabel.Text = "";
        (infoLabel.Text, infoLabel.Color) = (Config.Script.emptyTaskSlotInfo, infoColor.Faded(0.5f));
    }

    public void OnClick()
    {
        if (Task is { } task) Owner.GetInParent<TaskCellArranger>().OnTaskCellClick(task);
    }

    protected override void OnCreated()
    {
        (gemsColor, infoColor) = (gemsLabel.Color, infoLabel.Color);
        button.OnClick(OnClick).Interactable = false;
    }

    IEnumerator<Until?> UpdateGraphic()
    {
        typeIcon.Active = gemsIcon.Active = progress.Active = true;
        // Ends when the task finishes or the slot empties. In the latter case the finished look
        // below is set and cleared again without a frame between.
        while (Task is { IsFinished: false } task)
        {
            var price = task.RequiredGemsToBoost;
            (timeLabel.Text, gemsLabel.Text) = (task.LeftTime.ToCountdown(), price.ToString());
            progress.Value = task.Progress;
            button.Interactable = Database.Instance.Gems >= price;
            gemsLabel.Color = button.Interactable ? gemsColor : new(1, 0, 0);
            yield return null;
        }

        (button.Interactable, highlight.Active, gemsIcon.Active, progress.Active) = (true, true, false, false);
        (timeLabel.Text, gemsLabel.Text) = ("Complete", "Click!");
        timeLabel.Color = gemsLabel.Color = highlight.Color;
        while (Task is not null)
        {
            // Only the sine's top above 0.8 counts, scaled to 0 to 1: a short pulse about every
            // 0.9 of Time.Now. At its peak the scale is 1.03 and the opacity 1; between pulses
            // they are 1 and 0.65.
            var blip = Math.Max(0, (float)Math.Sin(7 * Time.Now) - 0.8f) * 5;
            (button.Scale, highlight.Opacity) = (new(1 + 0.03f * blip), 0.65f + 0.35f * blip);
            yield return null;
        }
        Clear();
    }
}
