using System.Text.Json.Nodes;
using Run = Velloro.Pilot.Holdings.Run;

namespace Velloro.Pilot;

// The run of wins, worked out from its start, from what each match gives it and from the rules of the reward and the claim:
// the tank that its start empties, the base mining that the battle team gives it, the streak, the box and its rank, and
// what it mines. The device's run is only what is judged.
public sealed partial class EconomyReferee
{
    const int StreakCap = 5, TopBoxRank = 3;

    // A share of the base mining and a number of gems, for a small, a middle and a big award.
    static readonly double[] MiningShares = [0.05, 0.1, 0.15];
    static readonly int[] GemAwards = [1, 3, 5];

    // What one look at the run cannot tell: the rank that the last loss took, which a video wins back, and whether the run's
    // claim has been paid.
    int lostRank;
    bool isSettled;

    /// <summary>Starting an expedition takes one charge from the tank and gives the run the battle team's mining.</summary>
    Bill StartedExpedition(Holdings before, Holdings after, DateTime askedSince, List<string> problems)
    {
        var (was, now) = (before.Fuel, after.Fuel);
        var (early, late) = (askedSince - TimeSpan.FromSeconds(1), after.At + TimeSpan.FromSeconds(1));
        if (Charges(was, late) <= 0) problems.Add($"An expedition started with an empty tank, {was}.");
        // From a full tank the spent charge's recharge starts at the spend; otherwise the running one goes on.
        var fullEarly = was.Used >= 0 && Charges(was, early) >= catalogue.FuelCapacity;
        var fullLate = was.Used >= 0 && Charges(was, late) >= catalogue.FuelCapacity;
        var fromFull = now.Used == 1 && now.Start >= early && now.Start <= late;
        var goingOn = now == (was.Start, was.Used + 1);
        if (!(fullLate && fromFull || !fullEarly && goingOn))
            problems.Add($"An expedition started, and the tank went from {was} to {now}, not by the one charge it takes.");

        var mining = TeamMining(after);
        var expected = Run.Cleared with { BaseMining = mining };
        if (before.Expedition is { Wins: > 0 } old)
            problems.Add($"An expedition started over a run of {old.Wins} wins that was not claimed.");
        // A start taken while the answer was in doubt is forgotten with the run if the player signed out before learning of it.
        else if (after.Expedition is { } run && !(before.RunForgotten && run == Run.Cleared)
            && !(run with { BaseMining = mining } == expected
            && Math.Abs(run.BaseMining - mining) <= 1e-4 * Math.Max(1, mining)))
            problems.Add($"An expedition started as {run}, where the battle team makes it {expected}.");
        isSettled = false;
        return new("starting an expedition");
    }

    /// <summary>
    /// Names the step of the rules that takes the run from one look to the next, and adds what it pays; a step that no rule
    /// makes is a problem.
    /// </summary>
    void JudgeRun(Holdings before, Holdings after, List<Bill[]> bills, List<string> problems)
    {
        if (before.Expedition is not { } was || after.Expedition is not { } now || was == now) return;
        var match = after.LastMatch;
        List<(string What, Run Then)> steps = [("a match begun", was with { State = Run.Failed })];
        if (was.Wins == 0 || isSettled) steps.Add(("the run cleared", Run.Cleared));
        switch (match?.Result)
        {
            case Holdings.Match.Win:
                steps.Add(("a win", was with
                {
                    State = Run.Success,
                    Wins = Math.Min(was.Wins + 1, StreakCap),
                    Rank = Math.Max(was.Rank, 1),
                }));
                if (was is { State: Run.Success, Rank: > 0 and < TopBoxRank })
                    steps.Add(("the box's draw won", was with { Rank = was.Rank + 1 }));
                break;
            case Holdings.Match.Draw:
                steps.Add(("a draw", was with { State = Run.Success }));
                break;
            case Holdings.Match.Loss:
                steps.Add(("a loss", was with { State = Run.Failed, Rank = 0 }));
                break;
        }
        if (match is not null && was.State == Run.Success && match.Result != Holdings.Match.Loss)
        {
            var (coins, gems) = Mined(match, was);
            steps.Add(($"{(match.Result == Holdings.Match.Win ? "a win's" : "a draw's")} mining",
                was with { Coins = was.Coins + coins, Gems = was.Gems + gems }));
        }
        if (was is { State: Run.Failed, Rank: 0 } && lostRank > 0)
            steps.Add(("the lost box won back", was with { State = Run.WatchedAd, Rank = lostRank }));

        if (now == Run.Cleared && was.Wins > 0 && !isSettled)
        {
            bills.Add([.. Settlements(was)]);
            isSettled = true;
            return;
        }
        if (steps.FirstOrDefault(step => step.Then == now) is { What: { } what })
        {
            if (what == "a loss") lostRank = was.Rank;
            if (now == Run.Cleared) isSettled = false;
            bills.Add([new($"the run: {what}")]);
            return;
        }
        var played = match?.ToString() ?? "no match";
        problems.Add($"The run went from {was} to {now}, which no step of the rules does after {played}. "
            + $"It could have become:\n  {string.Join("\n  ", steps.Select(step => $"{step.Then} ({step.What})"))}");
    }

    /// <summary>The settlement may pay at most once a run, and only a run with a win, which the claim needs.</summary>
    IEnumerable<Bill> OpenSettlements(Holdings before) =>
        before.Expedition is { Wins: > 0 } run && !isSettled ? Settlements(run) : [];

    /// <summary>Notes that the reading the change was given has paid the run.</summary>
    void Read(Bill bill)
    {
        if (bill.Settles) isSettled = true;
    }

    // A run that did not succeed pays half of what it mined, and a failed one has no box. The box of the rank that the run
    // reached goes into a slot, is opened at once, or is paid out.
    IEnumerable<Bill> Settlements(Run run)
    {
        var (coins, gems) = run.State == Run.Success ? (run.Coins, run.Gems) : (run.Coins / 2, run.Gems / 2);
        var mined = new Bill($"an expedition's {coins} coins and {gems} gems")
        {
            CoinsEarned = coins,
            GemsEarned = gems,
            Settles = true,
        };
        yield return mined;
        if (run.State == Run.Failed || run.Rank <= 0) yield break;
        var box = catalogue.Boxes[Math.Min(run.Rank, catalogue.Boxes.Length) - 1];
        yield return mined with { What = $"{mined.What} and box {box.Name} into a slot", Stores = box.Name };
        yield return mined.Plus(new($"box {box.Name} paid out") { CoinsEarned = box.Coins, GemsEarned = box.Gems });
        var price = Catalogue.GemsFor(TimeSpan.FromMinutes(box.UnlockMinutes));
        foreach (var group in box.Groups)
        {
            yield return mined.Plus(Bill.Gives($"box {box.Name} opened after a video", group));
            yield return mined.Plus(Bill.Gives($"box {box.Name} opened for gems", group) with { GemsUsed = price });
        }
    }

    /// <summary>
    /// What the reward of a win or a draw adds to the run: on a win the streak times the whole base mining, and for each
    /// bonus the match earned, shares of the base mining and gems.
    /// </summary>
    static (int Coins, int Gems) Mined(Holdings.Match match, Run run)
    {
        const int Small = 0, Middle = 1, Big = 2, None = -1;
        var (coins, gems) = (0, 0);
        void Award(int coin, int gem = None)
        {
            if (coin != None) coins += (int)(run.BaseMining * MiningShares[coin]);
            if (gem != None) gems += GemAwards[gem];
        }

        var multiple = match.Multiple + match.OneShotTwo;
        var stylish = match.Dynamic + match.DynamicHole + match.OneShotTwo;
        var forKills = match.Kills switch { 0 => None, 4 or 5 => Middle, _ => Small };
        if (match.Result == Holdings.Match.Draw)
        {
            Award(forKills);
            if (multiple > 0) Award(multiple == 1 ? Small : Middle, multiple >= 3 ? Small : None);
            if (stylish > 0) Award(stylish == 1 ? Small : Middle);
            return (coins, gems);
        }

        coins += run.Wins * (int)run.BaseMining;
        Award(forKills);
        if (multiple > 0)
            Award(multiple switch { 1 => Small, 2 => Middle, _ => Big }, multiple switch { 1 => None, 2 => Small, _ => Middle });
        if (stylish > 0) Award(stylish == 1 ? Middle : Big, stylish == 1 ? None : Small);
        if (match.Lost == 0) Award(Big, Middle);
        if (match.FirstWinOfDay)
        {
            Award(Big, Middle);
            Award(Big);
        }
        if (run.Wins >= StreakCap) Award(Big, Big);
        return (coins, gems);
    }

    /// <summary>The battle team's mining: each unit's type's, and more for each rank it has grown in mining, scaled.</summary>
    float TeamMining(Holdings holdings)
    {
        if (holdings.Document == "") return 0;
        var document = JsonNode.Parse(holdings.Document)!;
        var units = document["ownedUnits"] as JsonObject;
        double sum = 0;
        foreach (var id in ((string?)document["battleTeam"] ?? "").Split(';').Skip(1))
            if (units?[id] is { } unit
                && catalogue.UnitTypes.FirstOrDefault(type => type.Name == (string?)unit["type"]) is { } type)
                sum += type.Mining + (int)(unit["mining"] ?? 0) * catalogue.MiningPerRank;
        return (float)sum * catalogue.MiningScale;
    }

    /// <summary>The charges in the tank at a moment.</summary>
    int Charges((DateTime Start, int Used) fuel, DateTime at)
    {
        var capacity = catalogue.FuelCapacity;
        if (fuel.Used < 0) return capacity - fuel.Used;
        return (int)Math.Min((at - fuel.Start).Ticks / catalogue.FuelDelay.Ticks + capacity - fuel.Used, capacity);
    }
}
