using System.Globalization;

namespace Velloro.Pilot;

/// <summary>The two devices' records of one match, side by side.</summary>
public sealed class DuelReport
{
    /// <summary>In table units: a twentieth of a robot.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>In radians: the turn that moves the rim of a robot one unit across by <see cref="Tolerance"/>.</summary>
    const float AngleTolerance = 2 * Tolerance;

    const float StaminaTolerance = 1e-3f;

    public DuelReport((TableRecord[] Records, string[] Warnings) master, (TableRecord[] Records, string[] Warnings) guest)
    {
        (Master, Guest) = (master.Records, guest.Records);
        Warnings = [.. master.Warnings.Select(line => $"master: {line}"), .. guest.Warnings.Select(line => $"guest: {line}")];
        foreach (var (mine, theirs) in Master.Zip(Guest))
            foreach (var (one, other) in mine.Units.Join(theirs.Units, unit => unit.Index, unit => unit.Index, (a, b) => (a, b)))
                if (one.Lives && other.Lives) MaxDrift = Math.Max(MaxDrift, Vector2.Distance(one.Position, other.Position));
        Disagreement = FirstDifference();
    }

    public TableRecord[] Master { get; }
    public TableRecord[] Guest { get; }

    /// <summary>The messages that either device dropped, as the game told of them.</summary>
    public int Dropped { get; init; }

    /// <summary>What the two devices logged as warnings or worse during the match.</summary>
    public string[] Warnings { get; }

    /// <summary>The largest distance between a unit's two positions at a turn's end.</summary>
    public float MaxDrift { get; }

    /// <summary>The first difference beyond the tolerances, in words, or null if the two agree at every turn.</summary>
    public string? Disagreement { get; }

    public int Turns => Math.Min(Master.Length, Guest.Length);

    string? FirstDifference()
    {
        if (Master.Length == 0) return "The master recorded no turn.";
        foreach (var (mine, theirs) in Master.Zip(Guest))
        {
            if (Differs(mine, theirs) is { } difference)
                return $"At the end of the turn before {mine.Turn} on the master and {theirs.Turn} on the guest: {difference}.";
        }
        return Master.Length == Guest.Length
            ? null
            : $"The master recorded the turns {List(Master)}, and the guest {List(Guest)}.";

        static string List(TableRecord[] records) => string.Join(" ", records.Select(record => record.Turn));
    }

    static string? Differs(TableRecord master, TableRecord guest)
    {
        if (master.Turn != guest.Turn) return "the turns differ";
        if (master.Winner != guest.Winner) return $"the master sees {master.Winner}, and the guest {guest.Winner}";
        if (!master.Scores.SequenceEqual(guest.Scores))
            return $"the scores are {string.Join(":", master.Scores)} on the master and {string.Join(":", guest.Scores)} on the guest";
        // A guest may have begun the control turn in which the master ended the match, and it will never be played.
        foreach (var (seat, (a, b)) in master.Stamina.Zip(guest.Stamina).Index())
            if (Math.Abs(a - b) > StaminaTolerance && !(master.IsEnd && guest.IsEnd)) return Say($"seat {seat} has {a:0.###} stamina on the master and {b:0.###} on the guest");
        foreach (var (a, b) in master.Units.Zip(guest.Units))
        {
            if (a.Lives != b.Lives) return $"unit {a.Index} {(a.Lives ? "lives" : "is lost")} on the master, but not on the guest";
            if (!a.Lives) continue;
            var apart = Vector2.Distance(a.Position, b.Position);
            if (apart > Tolerance)
                return Say($"unit {a.Index} is at {a.Position:0.###} on the master and {b.Position:0.###} on the guest, {apart:0.###} apart");
            var turned = Math.Abs(Math.IEEERemainder(float.DegreesToRadians(a.Degrees - b.Degrees), 2 * Math.PI));
            if (turned > AngleTolerance)
                return Say($"unit {a.Index} is turned {a.Degrees:0.#} degrees on the master and {b.Degrees:0.#} on the guest");
        }
        return null;
    }

    static string Say(FormattableString words) => words.ToString(CultureInfo.InvariantCulture);
}
