namespace Velloro.Game.Tests.Journeys;

public sealed class MonkeyJourney
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_play_meets_no_failure_no_dead_end_and_no_lost_data(bool faults)
    {
        var report = new Monkey(seed: 1, faults) { LongestLife = 3000 }.Play(5000);
        Assert.True(!report.Findings.Any(), string.Join("\n\n", report.Findings));
        Assert.True(report.Buttons.Count > 40, "The monkey hardly got anywhere.");
    }
}
