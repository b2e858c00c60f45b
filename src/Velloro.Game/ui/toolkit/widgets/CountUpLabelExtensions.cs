namespace Assets.Kestrune.Scripts.UI;

/// <summary>Makes a label count from one number to another. A new count replaces the one running on that label.</summary>
public static class CountUpLabelExtensions
{
    /// <param name="kcLimit">Numbers above it are shortened with K, M or G; 0 for never.</param>
    public static Routine IncreaseNumber(
        this Label label, int from, int to, float during, int kcLimit = 0, string? postfix = null) =>
        Count(label, from, to, during, value =>
            (kcLimit >= 1 ? Utility.ToKCFormatString((int)value, kcLimit) : ((int)value).ToString("N0")) + postfix);

    public static Routine IncreaseNumber(this Label label, float from, float to, float during, string? postfix = null) =>
        Count(label, from, to, during, value => value.ToString("F1") + postfix);

    static Routine Count(Label label, double from, double to, float during, Func<double, string> format)
    {
        var counter = label.Find<Counter>() ?? label.Attach(new Counter());
        counter.StopRoutines();

        // A hidden label runs no routine, and must still be right when it appears.
        if (!label.IsLive) label.Text = format(to);
        return counter.StartRoutine(Steps());

        IEnumerator<Until?> Steps()
        {
            yield return null;
            for (var t = 0f; t < during; t += Time.Delta)
            {
                label.Text = format(double.Lerp(from, to, t / during));
                yield return null;
            }
            label.Text = format(to);
        }
    }

    sealed class Counter : Behaviour;
}
