namespace Assets.Kestrune.Scripts;

/// <summary>Durations as the player sees them.</summary>
public static class DateTimeExtensions
{
    /// <summary>A short text such as "1h 0m 5s". Without <paramref name="useDays"/>, days count as 24 hours each.</summary>
    public static string ToHMS(this TimeSpan span, bool useDays = false)
    {
        var hours = useDays ? span.Hours : span.Hours + 24 * span.Days;
        if (useDays && span.Days > 0) return $"{span.Days}d {hours}h {span.Minutes}m {span.Seconds}s";
        if (hours > 0) return $"{hours}h {span.Minutes}m {span.Seconds}s";
        return span.Minutes > 0 ? $"{span.Minutes}m {span.Seconds}s" : $"{span.Seconds}s";
    }

    /// <summary>The gems that skipping a wait of this length costs.</summary>
    public static int ToGems(this TimeSpan span) => Config.Resources.GemPriceOf(span.TotalMinutes);
}
