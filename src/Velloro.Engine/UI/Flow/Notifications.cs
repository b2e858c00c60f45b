/*
 * Keeps queued notices in line and gives each notification a persistent canvas of its own. Show
 * opens a notice at once or leaves it waiting; when one has finished hiding, its handler destroys
 * the canvas and opens the next. Unqueued notices bypass the line.
 */
namespace Velloro.Engine.UI;

/// <summary>Shows notifications above everything else. They outlive scene loads.</summary>
public static class Notifications
{
    /// <summary>The first entry is the one that is showing.</summary>
    static readonly Queue<(Func<Notification> Template, Notice Notice)> Queue = [];

    public static void Show(Func<Notification> template, Notice notice)
    {
        if (notice.Queued) Queue.Enqueue((template, notice));
        // A count of 1 just after enqueuing means that nothing was showing.
        if (!notice.Queued || Queue.Count == 1) Open(template, notice);
    }

    internal static void Reset() => Queue.Clear();

    static void Open(Func<Notification> template, Notice notice)
    {
        var notification = template();
        var canvas = new Canvas(Layer.Notifications).Add(notification);
        canvas.Persist();
        notification.HideFinished += () =>
        {
            canvas.Destroy();
            if (notice.Queued) OpenNext();
            notice.Hidden?.Invoke();
        };
        notification.Present(notice);
    }

    static void OpenNext()
    {
        // The finished entry stays at the head until now, which keeps newcomers waiting while it
        // hides.
        Queue.Dequeue();
        if (Queue.TryPeek(out var next)) Open(next.Template, next.Notice);
    }
}
