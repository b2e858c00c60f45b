namespace Velloro.Engine;

/// <summary>The one clock. Its seconds move once per frame and do not catch up after a stall; UTC does.</summary>
public static class Time
{
    /// <summary>Seconds per fixed step.</summary>
    public const float FixedDelta = 0.01f;

    const float LongestFrame = 0.25f, LongestFrameAfterLoad = 0.05f;

    static long lastTimestamp;
    static double unstepped;
    static float longestNext = LongestFrame;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>Game seconds since the start.</summary>
    public static double Now { get; private set; }

    /// <summary>Game seconds since the previous frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Game seconds per real second; 0 pauses the game.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Like <see cref="Now"/>, whatever the scale.</summary>
    public static double RealNow { get; private set; }

    public static float RealDelta { get; private set; }
    public static long FrameCount { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float StepFraction => (float)Math.Clamp(unstepped / FixedDelta, 0, 1);

    internal static void Start(TimeProvider provider)
    {
        Provider = provider;
        lastTimestamp = provider.GetTimestamp();
        Now = RealNow = unstepped = Delta = RealDelta = 0;
        Scale = 1;
        FrameCount = 0;
    }

    internal static void Advance()
    {
        var timestamp = Provider.GetTimestamp();
        RealDelta = Math.Min((float)Provider.GetElapsedTime(lastTimestamp, timestamp).TotalSeconds, longestNext);
        (lastTimestamp, longestNext) = (timestamp, LongestFrame);
        RealNow += RealDelta;
        Delta = RealDelta * Scale;
        Now += Delta;
        unstepped += Delta;
        FrameCount++;
    }

    /// <summary>Building a scene and drawing it for the first time must not use up its fade and its entrances.</summary>
    internal static void ExcuseLoad() => longestNext = LongestFrameAfterLoad;

    internal static bool TakeFixedStep()
    {
        if (unstepped < FixedDelta) return false;
        unstepped -= FixedDelta;
        return true;
    }
}
