/*
 * Rebuilds the reminders whenever the pause state changes. OnPauseChanged drops the old ones and,
 * on pausing, starts one waiting routine for each unfinished task that has a text and each free
 * pack not yet ready; the routine shows its reminder through the host when the time comes.
 */
namespace Assets.Kestrune.Scripts;

// Reminders of what gets ready while the game is paused. Frames go on in the background, so the game's clock fires them.
public sealed partial class DeviceNotification
{
    /// <summary>
    /// Stops this behaviour's routines as a whole, so a routine started here for another purpose
    /// would end with the reminders.
    /// </summary>
    public void ClearNotifications() => StopRoutines();

    void OnPauseChanged(bool paused)
    {
        // Comes before the checks, so that resuming cancels what is pending and a repeated pause
        // does not double it.
        ClearNotifications();
        if (!paused || needInitialize || !UserPreferences.UseNotification || !AccountManager.IsLoggedIn) return;

        foreach (var task in Database.Instance.Tasks)
        {
            // ReminderOf gives null for other kinds of task, and null does not match the pattern,
            // so they are passed over.
            if (task is { IsFinished: false } && ReminderOf(task) is var (title, message))
                AddNotification(task.EndAt, title, message);
        }

        var texts = Config.Script;
        foreach (var left in Config.SurprisePacks.Where(pack => pack.IsFree).Select(Database.Instance.LeftTimeForFreeOf))
        {
            // Zero or less means the pack is free already. With two hours left at 10:00 UTC, the
            // reminder is due at 12:00 UTC.
            if (left <= TimeSpan.Zero) continue;
            AddNotification(
                Time.UtcNow + left, texts.notificationFreeSurpriseBoxReadyTitle, texts.notificationFreeSurpriseBoxReadyMessage);
        }
    }

    static (string Title, string Message)? ReminderOf(MyTask task)
    {
        var texts = Config.Script;
        return task switch
        {
            AssembleUnitTask build => (texts.NotificationUnitBuildedTitle(build), texts.NotificationUnitBuildedMessage(build)),
            UnlockBoxTask box => (texts.NotificationUnlockBoxTitle(box), texts.NotificationUnlockBoxMessage(box)),
            UpgradeUnitTask unit => (texts.NotificationUnitUpgradeTitle(unit), texts.NotificationUnitUpgradeMessage(unit)),
            _ => null,
        };
    }

    void AddNotification(DateTime fireTime, string title, string message)
    {
        StartRoutine(Remind());

        IEnumerator<Until?> Remind()
        {
            yield return Until.True(() => fireTime.IsExpired());
            Application.Host.ShowReminder(title, message);
        }
    }
}
