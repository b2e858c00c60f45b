namespace Assets.Kestrune.Scripts.UI;

/// <summary>How the menus write the time that is left.</summary>
public static class CountdownText
{
    /// <summary>The two largest units: "26h 5m", "59m 59s" or "45s".</summary>
    public static string ToCountdown(this TimeSpan left) => left switch
    {
        { TotalHours: >= 1 } => $"{(int)left.TotalHours}h {left.Minutes}m",
        { Minutes: > 0 } => $"{left.Minutes}m {left.Seconds}s",
        _ => $"{left.Seconds}s",
    };
}
