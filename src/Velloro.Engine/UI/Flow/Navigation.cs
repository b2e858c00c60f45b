namespace Velloro.Engine.UI;

/// <summary>The history of pages, for the back button.</summary>
public static class Navigation
{
    static readonly Stack<(AnimatedElement From, AnimatedElement To)> History = [];

    public static bool IsEmpty => History.Count == 0;

    /// <summary>Swaps one page for another. The step is in the history by the time the new page starts to show.</summary>
    public static void Go(AnimatedElement from, AnimatedElement to)
    {
        if (from == to) return;
        History.Push((from, to));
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
