namespace Assets.Kestrune.Scripts;

/// <summary>Deadlines, in UTC.</summary>
public static class TimeExtensions
{
    public static bool IsExpired(this DateTime deadline) => deadline <= Time.UtcNow;

    /// <summary>Negative once the deadline has passed.</summary>
    public static TimeSpan LeftTime(this DateTime deadline) => deadline - Time.UtcNow;
}
