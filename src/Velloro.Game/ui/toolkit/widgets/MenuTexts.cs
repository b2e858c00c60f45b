namespace Assets.Kestrune.Scripts.UI;

/// <summary>How the menus write prices and times.</summary>
public static class MenuTexts
{
    /// <summary>A price that the player cannot pay is in the warning colour.</summary>
    public static void ShowPrice(this Label label, int price, int owned) =>
        (label.Text, label.Color) = ($"{price:N0}", owned >= price ? label.StyleColor : Config.UI.warningColor);

    /// <summary>Down to the minute: "45m", "26h 5m" or, with days, "1d 2h 5m".</summary>
    public static string ToDuration(this TimeSpan time, bool useDays) => time switch
    {
        { Days: > 0 } when useDays => $"{time.Days}d {time.Hours}h {time.Minutes}m",
        { TotalHours: >= 1 } => $"{(int)time.TotalHours}h {time.Minutes}m",
        _ => $"{time.Minutes}m",
    };

    /// <summary>The two largest units: "26h 5m", "59m 59s" or "45s".</summary>
    public static string ToCountdown(this TimeSpan left) => left.TotalHours >= 1 ? left.ToDuration(useDays: false) : left.ToHMS();
}
