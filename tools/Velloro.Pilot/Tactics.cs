namespace Velloro.Pilot;

/// <summary>What the scripted player plays for.</summary>
public enum Tactics
{
    /// <summary>Cuts enemies into open holes, carefully enough to beat the easy AI most of the time.</summary>
    Win,

    /// <summary>Drives its own units into the holes.</summary>
    Lose,

    /// <summary>Shoots at the nearest enemy, hard, with no thought for the holes.</summary>
    Naive,
}
