namespace Assets.Kestrune.Scripts;

/// <summary>The common waits, made once and shared by all routines.</summary>
public static class Wait
{
    public static readonly Until forEndOfFrame = Until.EndOfFrame;
    public static readonly Until forFixedUpdate = Until.FixedStep;
    public static readonly Until forASecond = Until.Seconds(1);

    /// <summary>Entry k, from 1 to 20, waits k tenths of a second.</summary>
    public static readonly Until?[] for100Milliseconds = [null, .. Enumerable.Range(1, 20).Select(k => Until.Seconds(k / 10f))];
}
