namespace Velloro.Engine;

/// <summary>What a routine yields, or asynchronous code awaits. Immutable, so one can be shared and reused.</summary>
public sealed class Until
{
    Until(FramePhase phase, float duration = 0, Func<bool>? condition = null) =>
        (Phase, Duration, Condition) = (phase, duration, condition);

    /// <summary>What a routine means by yielding null.</summary>
    public static Until NextFrame { get; } = new(FramePhase.Frame);

    public static Until EndOfFrame { get; } = new(FramePhase.EndOfFrame);
    public static Until FixedStep { get; } = new(FramePhase.FixedStep);

    internal FramePhase Phase { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }
    internal double Clock => InRealTime ? Time.RealNow : Time.Now;
    bool InRealTime { get; init; }

    /// <summary>Game seconds, and at least one frame.</summary>
    public static Until Seconds(float seconds) => new(FramePhase.Frame, seconds);

    /// <summary>Seconds that pass even while the game is paused.</summary>
    public static Until RealSeconds(float seconds) => new(FramePhase.Frame, seconds) { InRealTime = true };

    /// <summary>Tested once per frame; no wait at all if it already holds.</summary>
    public static Until True(Func<bool> condition) => new(FramePhase.Frame, condition: condition);

    public static Until Done(Routine routine) => True(() => routine.IsDone);

    public UntilAwaiter GetAwaiter() => new(this, null);
}
