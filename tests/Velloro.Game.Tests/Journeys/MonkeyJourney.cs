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

    [Fact]
    public void An_account_that_two_devices_play_is_not_held_against_the_server_by_either()
    {
        // Both monkeys can type the same odd name into the sign-in sheet, and so share an account.
        using var world = new World();
        var (report, random) = (new MonkeyReport(), new Random(1));
        void Look(Device device) => device.Run(game => MonkeyPlayer.Of(game, random, report, faults: false).Play(0, 0));
        void SignIn(Driver game, string button)
        {
            game.Click("Social sign in");
            game.Type("Name", "null");
            game.Type("Password", "banana banana");
            game.Click(button);
            game.WaitUntil(() => AccountManager.IsLoggedIn && Database.Instance is { IsNeedSync: false });
        }

        var (first, second) = (world.Start("a"), world.Start("b"));
        Look(first);
        Look(second);
        first.Run(game =>
        {
            SignIn(game, "Create account");
            // Stored behind the game's back, which the look must catch while the account is this device's alone.
            game.Await(Database.Instance.Patch(Database.Instance.PathMyData, """{ "taskSlotCount": 5 }"""));
        });
        Look(first);
        Assert.Contains("taskSlotCount", Assert.Single(report.Mismatches));
        second.Run(game =>
        {
            SignIn(game, "Log in");
            game.Await(Database.Instance.StartExpedition());
        });
        Look(second);

        // The first game holds the account as it read it, and rightly knows nothing of the second's run.
        Look(first);
        first.Run(game => MonkeyPlayer.Of(game, random, report, faults: false).BeforeKill());
        first.Kill();
        Look(world.Start("a"));

        Assert.True(report.Mismatches.Count == 1, string.Join("\n\n", report.Mismatches));
        Assert.Equal(1, report.SharedAccounts);
    }
}
