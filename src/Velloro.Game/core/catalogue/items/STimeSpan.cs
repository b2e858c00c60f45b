namespace Assets.Kestrune.Scripts.Configs;

/// <summary>A duration in the form that content files use.</summary>
public struct STimeSpan
{
    public int days;
    public byte hours;
    public byte minutes;
    public byte seconds;

    public readonly TimeSpan TimeSpan => new(days, hours, minutes, seconds);

    public void Set(TimeSpan span) =>
        (days, hours, minutes, seconds) = (span.Days, (byte)span.Hours, (byte)span.Minutes, (byte)span.Seconds);
}
