namespace Velloro.Game.Tests.Journeys;

public sealed class EconomyRefereeTests
{
    static readonly EconomyReferee Referee = new(new Catalogue(ContentFolder.Root));
    static readonly DateTime Now = new(2027, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    static readonly Holdings Start = new()
    {
        Document = "",
        At = Now,
        CoinsEarned = 10_000,
        GemsEarned = 100,
        Parts = new() { ["Gear1"] = 10, ["Plate1"] = 10, ["Cell1"] = 10 },
        Units = new() { ["pico"] = ("PicoA", 1) },
        Tasks = new Holdings.Task?[6],
        TaskSlots = 3,
        Formations = [0],
    };

    [Theory]
    [InlineData("build", 200, 1, true)]
    [InlineData("build", 400, 1, false)]        // charged twice
    [InlineData("build", 200, 0, false)]        // the parts kept
    [InlineData("upgrade", 120, 2, true)]
    [InlineData("upgrade", 121, 2, false)]      // a price off by one
    [InlineData("upgrade", 240, 2, false)]      // the next level's price
    public void A_started_task_costs_what_the_catalogue_says(string task, int coins, int eachPart, bool passes)
    {
        var started = task == "build"
            ? new Holdings.Task("Build", "PicoA", [], Now)
            : new Holdings.Task("Upgrade", "pico", [], Now);
        var after = Start with
        {
            At = Now.AddSeconds(1),
            CoinsUsed = coins,
            Parts = new() { ["Gear1"] = 10 - eachPart, ["Plate1"] = 10 - eachPart, ["Cell1"] = 10 - eachPart },
            Tasks = [started, null, null, null, null, null],
        };

        var problem = Referee.Judge(Start, after, Now, out var reading);

        Assert.True((problem is null) == passes, problem ?? reading);
    }

    [Theory]
    [InlineData(500, 19, true)]                 // the answer came after the whole three hours of the hire
    [InlineData(500, 1, false)]                 // no contract is so short
    [InlineData(450, 19, false)]                // no operator's price
    public void A_hire_whose_term_ran_out_before_its_answer_came_shows_only_its_price(int coins, int waitHours, bool passes)
    {
        var after = Start with { At = Now, CoinsUsed = coins };

        var problem = Referee.Judge(Start, after, Now.AddHours(-waitHours), out var reading);

        Assert.True((problem is null) == passes, problem ?? reading);
    }

    [Theory]
    [InlineData(60, 0, 4, 6, true)]             // two entries of three landed on one part
    [InlineData(0, 0, 4, 6, false)]             // the coins missing
    [InlineData(60, 1, 4, 6, false)]            // a gem that no group of the box holds
    [InlineData(60, 0, 5, 5, false)]            // as many parts, but not as the entries deal them
    public void An_opened_box_gives_one_of_its_groups(int coins, int gems, int gears, int chips, bool passes)
    {
        var before = Start with { Tasks = [new("Unlock", "Bronze", [], Now.AddHours(-1)), null, null, null, null, null] };
        var after = Start with
        {
            At = Now.AddSeconds(1),
            CoinsEarned = Start.CoinsEarned + coins,
            GemsEarned = Start.GemsEarned + gems,
            Parts = new() { ["Gear1"] = 10 + gears, ["Plate1"] = 10, ["Cell1"] = 10, ["Chip1"] = chips },
        };

        var problem = Referee.Judge(before, after, Now, out var reading);

        Assert.True((problem is null) == passes, problem ?? reading);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]                      // an expedition that takes no fuel
    [InlineData(2, false)]                      // one that takes two charges
    public void An_expedition_takes_one_charge(int charges, bool passes)
    {
        var before = Start with { Fuel = (Now.AddHours(-1), 2), Expedition = Holdings.Run.Cleared };
        var after = before with { At = Now.AddSeconds(1), Fuel = (Now.AddHours(-1), 2 + charges), Expeditions = 1 };

        var problem = new EconomyReferee(new Catalogue(ContentFolder.Root)).Judge(before, after, Now, out var reading);

        Assert.True((problem is null) == passes, problem ?? reading);
    }

    // Signing out forgets the run that the device kept, so a start that the server took while its answer was in doubt may
    // come to light with the run cleared; without a sign-out that is a run begun at no mining.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_start_may_be_forgotten_with_its_run_only_across_a_sign_out(bool signedOut, bool passes)
    {
        const string Team = """{"battleTeam":";pico","ownedUnits":{"pico":{"type":"PicoA","level":1}}}""";
        var before = Start with
        {
            Document = Team,
            Fuel = (Now.AddHours(-1), 2),
            Expedition = Holdings.Run.Cleared,
            RunForgotten = signedOut,
        };
        var after = before with { At = Now.AddSeconds(1), Fuel = (Now.AddHours(-1), 3), Expeditions = 1, RunForgotten = false };

        var problem = new EconomyReferee(new Catalogue(ContentFolder.Root)).Judge(before, after, Now, out var reading);

        Assert.True((problem is null) == passes, problem ?? reading);
    }

    [Theory]
    [InlineData(0, 1, "", true)]                // a first win brings the first box
    [InlineData(0, 2, "", false)]               // a box one rank too high for the streak
    [InlineData(2, 2, "Silver", true)]          // a streak claimed with the box it reached
    [InlineData(2, 2, "Gold", false)]           // with the next box
    [InlineData(2, 0, "-", true)]               // a lost streak claimed for half its earnings
    [InlineData(2, 0, "+", false)]              // for all of them
    public void A_streak_earns_the_box_of_its_rank(int wins, int rank, string stored, bool passes)
    {
        var referee = new EconomyReferee(new Catalogue(ContentFolder.Root));
        var run = new Holdings.Run(wins, stored is "-" or "+" ? Holdings.Run.Failed : Holdings.Run.Success, rank, 100, 50, 2);
        Holdings before, after;
        if (stored == "")
        {
            before = Start with { Expedition = Holdings.Run.Cleared with { BaseMining = 100 } };
            after = before with { At = Now.AddSeconds(1), Expedition = run with { Wins = 1, Coins = 0, Gems = 0 } };
            after = after with { LastMatch = new(Holdings.Match.Win, 0, 0, 0, 0, 0, 1, false) };
        }
        else
        {
            before = Start with { Expedition = run };
            after = Start with
            {
                At = Now.AddSeconds(1),
                CoinsEarned = Start.CoinsEarned + (stored == "-" ? 25 : 50),
                GemsEarned = Start.GemsEarned + (stored == "-" ? 1 : 2),
                Tasks = stored is "-" or "+" ? Start.Tasks : [new("Unlock", stored, [], Now), null, null, null, null, null],
                Expedition = Holdings.Run.Cleared,
            };
        }

        var problem = referee.Judge(before, after, Now, out var reading);

        Assert.True((problem is null) == passes, problem ?? reading);
    }
}
