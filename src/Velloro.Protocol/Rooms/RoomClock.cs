namespace Velloro.Protocol.Rooms;

/// <summary>The room service's clock: the time since it started.</summary>
public sealed class RoomClock(TimeProvider time)
{
    readonly long start = time.GetTimestamp();

    public TimeSpan Now => time.GetElapsedTime(start);

    /// <summary>A reading as 32 bits of milliseconds. It wraps every 49 days, so compare by difference.</summary>
    public static int Stamp(TimeSpan reading) => unchecked((int)(reading.Ticks / TimeSpan.TicksPerMillisecond));
}
