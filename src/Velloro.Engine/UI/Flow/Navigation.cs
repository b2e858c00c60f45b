namespace Velloro.Engine.UI;

/// <summary>The history of pages, for the back button.</summary>
public static class Navigation
{
    static readonly Stack<(AnimatedElement From, AnimatedElement To)> History = [];

    public static bool IsEmpty => History.Count == 0;

    /// <summary>
    /// Swaps one page for another; the history is up to date by the time the new page starts to show. Going to a page that
    /// was passed on the way here unwinds the history to it, so the way back never runs in circles.
    /// </summary>
    public static void Go(AnimatedElement from, AnimatedElement to)
    {
        if (from == to) return;
        History.Push((from, to));
        while (History.Any(step => step.From == to)) History.Pop();
        from.Hide();
        to.Show();
    }

    /// <summary>Undoes the last step, if there is one.</summary>
    public static void Back()
    {
        if (!History.TryPop(out var step)) return;
        step.To.Hide();
        step.From.Show();
    }

    public static void Clear() => History.Clear();
}
