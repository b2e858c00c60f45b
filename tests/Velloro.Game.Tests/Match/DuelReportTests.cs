/*
 * Checks how DuelReport compares the turn records of two devices: which differences it words in
 * Disagreement and how much MaxDrift it measures. The tests build their records by hand through
 * Record, alter the guest's copy and pass the master's first, so no match has to be played.
 */
namespace Velloro.Game.Tests.Match;

public class DuelReportTests
{
    [Theory]
    [InlineData(0.04f, 0, true, 1, 0, null)]          // within a twentieth of a robot
    [InlineData(0.06f, 0, true, 1, 0, "unit 1 is at")] // just beyond it
    [InlineData(0, 359, true, 1, 0, null)]             // a degree the other way round
    [InlineData(0, 7, true, 1, 0, "unit 1 is turned")]
    [InlineData(0, 0, false, 1, 0, "unit 1 lives on the master, but not on the guest")]
    [InlineData(0, 0, true, 0.5f, 0, "seat 0 has 1 stamina on the master and 0.5 on the guest")]
    [InlineData(0, 0, true, 1, 1, "the scores are 0:0 on the master and 1:0 on the guest")]
    public void Two_tables_agree_only_within_the_tolerances(
        float off, float degrees, bool lives, float stamina, int score, string? difference)
    {
        var master = Record(5, new(1, 1));
        var guest = Record(5, new(1 + off, 1), degrees, lives) with { Stamina = [stamina, 1], Scores = [score, 0] };

        var report = new DuelReport(([master], []), ([guest], []));
        if (difference is null) Assert.Null(report.Disagreement);
        else Assert.Contains(difference, report.Disagreement);
        // The drift is expected to be the shift itself even where it is too small to be a
        // disagreement: a shift of 0.04 gives null above and 0.04 here.
        Assert.Equal(lives ? off : 0, report.MaxDrift, 1e-4f);
    }

    [Fact]
    public void A_missing_turn_is_a_difference_and_the_stamina_of_a_turn_never_played_is_not()
    {
        var (early, late) = (Record(5, new(1, 1)), Record(8, new(1, 1)));
        Assert.Contains("turns 5 8, and the guest 5.", new DuelReport(([early, late], []), ([early], [])).Disagreement);

        // On an ordinary turn a stamina of 0.2 against 1 would be reported, as 0.5 is in the
        // theory above; IsEnd is what excuses it.
        var (end, guestsEnd) = (late with { IsEnd = true }, late with { IsEnd = true, Stamina = [0.2f, 1] });
        Assert.Null(new DuelReport(([early, end], []), ([early, guestsEnd], [])).Disagreement);
    }

    static TableRecord Record(int turn, Vector2 place, float degrees = 0, bool lives = true) =>
        new(turn, [new(0, Vector2.Zero, 0, true), new(1, place, degrees, lives)], [1, 1], [0, 0], "nobody yet", IsEnd: false);
}
