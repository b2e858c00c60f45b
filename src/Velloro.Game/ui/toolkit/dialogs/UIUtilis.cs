namespace Assets.Kestrune.Scripts;

/// <summary>Notices, prompts, the wait indicator and the fades, for every screen.</summary>
public static class UIUtilis
{
    /// <summary>How long the screen takes to go black, and to come back; a scene change waits for the black, no longer.</summary>
    public const float FadeSeconds = 0.2f;

    static TaskCompletionSource? _notificationTcs;

    public static void ShowWaitIndicator() => GameEvents.Send(UITriggerEvents.ShowWaitIndicator);
    public static void HideWaitIndicator() => GameEvents.Send(UITriggerEvents.HideWaitIndicator);
    public static void FadeIn() => GameEvents.Send(UITriggerEvents.FadeIn);
    public static void FadeOut() => GameEvents.Send(UITriggerEvents.FadeOut);

    /// <summary>Awaits an operation behind the wait indicator, which is hidden again however the operation ends.</summary>
    public static async Task BehindWaitIndicator(this Task operation)
    {
        ShowWaitIndicator();
        try
        {
            await operation;
        }
        finally
        {
            HideWaitIndicator();
        }
    }

    /// <inheritdoc cref="BehindWaitIndicator(Task)"/>
    public static async Task<T> BehindWaitIndicator<T>(this Task<T> operation)
    {
        await ((Task)operation).BehindWaitIndicator();
        return await operation;
    }

    /// <summary>The common notice: it waits its turn and stays until the player closes it.</summary>
    public static void ShowNotification(string title, string message, Action? hidden = null) =>
        Notifications.Show(NotificationNames.CommonDialog, new(title, message) { Hidden = hidden });

    /// <summary>The notice for every failure that has no text of its own.</summary>
    public static void ShowServerError(Action? hidden = null) =>
        ShowNotification(Config.Script.serverErrorTitle, Config.Script.serverErrorMessage, hidden);

    /// <summary>Completes when the notice has hidden. A second at the same time is reported, then waits its turn.</summary>
    public static Task ShowNotificationWithAwait(string title, string message)
    {
        DBG.Assert(_notificationTcs is null, "ShowNotificationWithAwait must call once");
        var closed = _notificationTcs = new();
        ShowNotification(title, message, () =>
        {
            if (_notificationTcs == closed) _notificationTcs = null;
            closed.SetResult();
        });
        return closed.Task;
    }

    /// <summary>
    /// Asks at once, over any notice that is passing: queued behind one, the question would come up wherever the player had
    /// gone meanwhile, and its answer would be acted on there.
    /// </summary>
    public static Task<DialogResult> ShowYesNoPrompt(
        Sprite? icon, string title, string message, string? yes = null, string? no = null)
    {
        var answer = new TaskCompletionSource<DialogResult>();
        Notifications.Show(NotificationNames.YesNoDialog, new(title, message)
        {
            Icon = icon,
            Queued = false,
            Buttons =
            [
                (NotificationNames.YesButton, yes ?? Config.Script.yes, () => answer.TrySetResult(DialogResult.Yes)),
                (NotificationNames.NoButton, no ?? Config.Script.no, () => answer.TrySetResult(DialogResult.No)),
            ],
        });
        return answer.Task;
    }
}
