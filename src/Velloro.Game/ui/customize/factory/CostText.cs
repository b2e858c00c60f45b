namespace Assets.Kestrune.Scripts.UI;

/// <summary>How the workshop writes what a job costs.</summary>
static class CostText
{
    /// <summary>A price that the player cannot pay is in the warning colour.</summary>
    public static void ShowPrice(this Label label, int price, int owned, Color affordable) =>
        (label.Text, label.Color) = ($"{price:N0}", owned >= price ? affordable : Config.UI.warningColor);

    /// <summary>Down to the minute: "45m", "26h 5m" or, with days, "1d 2h 5m".</summary>
    public static string ToDuration(this TimeSpan time, bool useDays) => time switch
    {
        { Days: > 0 } when useDays => $"{time.Days}d {time.Hours}h {time.Minutes}m",
        { TotalHours: >= 1 } => $"{(int)time.TotalHours}h {time.Minutes}m",
        _ => $"{time.Minutes}m",
    };
}
