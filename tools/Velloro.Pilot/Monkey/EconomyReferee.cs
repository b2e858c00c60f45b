/*
 * Explains the change between two looks at a player's holdings by operations that the catalogue
 * prices. Judge goes through the visible differences and gathers, for each one that operations
 * could make, an array of alternative bills, and for those that no rule makes, a problem. If there
 * are no problems, it adds up one bill from each array and at most one operation from
 * Unstructured, until a sum matches the change in money and parts. JudgeRun, StartedExpedition and
 * Read keep lostRank and isSettled from one call to the next, so the looks must be judged in the
 * order they were taken.
 */
namespace Velloro.Pilot;

/// <summary>
/// Tells from two looks at a player's holdings which operations happened between them, and whether the money and parts
/// changed by what the catalogue says those operations cost and give.
/// </summary>
public sealed partial class EconomyReferee(Catalogue catalogue)
{
    /// <summary>
    /// Choices multiply: three changes with 40 alternatives each make 64,000 sums, before each is
    /// paired with the operations of Unstructured. The limit keeps such a change from holding up
    /// the caller.
    /// </summary>
    const int MostCombinations = 50_000;

    /// <param name="askedSince">No operation that shows in the change was asked for before this.</param>
    /// <param name="reading">The operations that explain the change.</param>
    /// <returns>What is wrong, or null.</returns>
    public string? Judge(Holdings before, Holdings after, DateTime askedSince, out string reading)
    {
        reading = Bill.Nothing.What;
        // Each array holds the alternatives of one change, and a sum takes exactly one of them. An
        // empty array would leave no sums at all, so a change that costs nothing is entered as
        // Bill.Nothing.
        var (bills, problems) = (new List<Bill[]>(), new List<string>());
        // This and raised are lists to tick off: Finished removes the units that an ended build or
        // upgrade accounts for, and what is left becomes a problem. The slots must therefore be
        // gone through before the leftovers are reported.
        var added = after.Units.Where(unit => !before.Units.ContainsKey(unit.Key)).ToDictionary();
        var raised = after.Units.Where(unit => before.Units.TryGetValue(unit.Key, out var was) && was.Level != unit.Value.Level)
            .ToDictionary(unit => unit.Key, unit => (From: before.Units[unit.Key].Level, To: unit.Value.Level));
        var boxesStored = new List<string>();

        for (var slot = 0; slot < Math.Max(before.Tasks.Length, after.Tasks.Length); slot++)
        {
            // A slot past the end of the shorter array reads as null, so a new slot counts as
            // having been empty.
            var (was, now) = (before.Tasks.ElementAtOrDefault(slot), after.Tasks.ElementAtOrDefault(slot));
            if (Same(was, now)) continue;
            // A slot whose task was replaced gives two bills, one for the end of the old task and
            // one for the start of the new.
            if (was is not null) bills.Add(Finished(was));
            if (now is not null) bills.Add(Started(now));
        }

        foreach (var (id, unit) in added)
            problems.Add($"Unit {id} ({unit.Type}, level {unit.Level}) appeared with no build to make it.");
        foreach (var (id, levels) in raised)
            problems.Add($"Unit {id} went from level {levels.From} to {levels.To} with no upgrade to do it.");
        foreach (var id in before.Units.Keys.Where(id => !after.Units.ContainsKey(id)))
            bills.Add(Sale(id, before.Units[id]));

        if (after.TaskSlots < before.TaskSlots) problems.Add($"Task slots went from {before.TaskSlots} to {after.TaskSlots}.");
        // Each slot is priced by the number owned before it: going from 2 to 4 adds SlotPrice(2)
        // for slot 3 and SlotPrice(3) for slot 4.
        for (var owned = before.TaskSlots; owned < after.TaskSlots; owned++)
            bills.Add([new($"task slot {owned + 1}") { GemsUsed = catalogue.SlotPrice(owned) }]);

        foreach (var lost in before.Formations.Except(after.Formations)) problems.Add($"Formation {lost} was lost.");
        foreach (var id in after.Formations.Except(before.Formations))
        {
            var (coins, gems) = catalogue.FormationPrices[id];
            bills.Add([new($"formation {id}") { CoinsUsed = coins, GemsUsed = gems }]);
        }

        // RanOutUnseen has Bill.Nothing as its first choice, so the pattern asks for a second one:
        // alone, it would add an array that offers no choice.
        if (after.OperatorEnd != before.OperatorEnd && after.OperatorEnd != default) bills.Add(Hired());
        else if (RanOutUnseen() is [_, _, ..] late) bills.Add(late);

        // A start accounts for both the tank and the run, so neither is judged again on this path.
        if (after.Expeditions == before.Expeditions + 1) bills.Add([StartedExpedition(before, after, askedSince, problems)]);
        else
        {
            if (after.Fuel != before.Fuel) bills.Add(Refuelled());
            JudgeRun(before, after, bills, problems);
        }

        // A key that was not there before reads as the default time, so a first claim shows as a
        // change too.
        foreach (var (key, claimedAt) in after.Claims)
            if (before.Claims.GetValueOrDefault(key) != claimedAt) bills.Add(Claimed(key));

        for (var slot = 0; slot < Math.Min(before.Quests.Length, after.Quests.Length); slot++)
            if (before.Quests[slot] is { IsComplete: true, Name: { } name } quest && after.Quests[slot].Name != name)
                bills.Add(QuestReward(quest));

        // Money is compared only when each step is accounted for, since a sum that lacks a step
        // could match by chance or mislead.
        if (problems.Count > 0) return string.Join("\n", problems);
        // A box stored in a slot costs nothing but still leaves a bill, so it does not end here:
        // the search must find the settlement that stored it.
        if (bills.Count == 0 && IsUnchanged(before, after)) return null;

        // At most one operation that leaves no other trace goes with those that do.
        var combinations = bills.Aggregate((IEnumerable<Bill>)[Bill.Nothing], (sums, choices) =>
            sums.SelectMany(sum => choices.Select(sum.Plus)));
        // The differences are signed as in Taken: a part that went from 5 to 2 counts as -3, and
        // one missing from a look counts as zero there.
        var parts = catalogue.Parts.ToDictionary(
            part => part.Name, part => after.Parts.GetValueOrDefault(part.Name) - before.Parts.GetValueOrDefault(part.Name));
        // Earned and used totals are matched separately, so spending 100 coins and earning 100
        // does not pass for no change.
        var (coinsEarned, coinsUsed) = (after.CoinsEarned - before.CoinsEarned, after.CoinsUsed - before.CoinsUsed);
        var (gemsEarned, gemsUsed) = (after.GemsEarned - before.GemsEarned, after.GemsUsed - before.GemsUsed);
        var tried = 0;
        // The sums are lazy and are built as the loop asks for them. The first reading that
        // matches wins, even if a later one would match too.
        foreach (var sum in combinations)
            foreach (var other in Unstructured(before))
            {
                var bill = sum.Plus(other);
                if (bill.Matches(coinsEarned, coinsUsed, gemsEarned, gemsUsed, parts, catalogue) && Stores(bill, boxesStored))
                {
                    reading = bill.What;
                    // If the reading includes the run's settlement, this marks the run as paid, so
                    // that later looks do not offer it again.
                    Read(bill);
                    return null;
                }
                if (++tried > MostCombinations)
                    return $"The change has more readings than can be tried: {string.Join(", ", bills.Select(b => b[0].What))}.";
            }

        var change = new Bill("the change")
        {
            CoinsEarned = coinsEarned,
            CoinsUsed = coinsUsed,
            GemsEarned = gemsEarned,
            GemsUsed = gemsUsed,
            Parts = parts.Where(part => part.Value != 0).ToDictionary(),
        };
        // The limit comes before the sort, because sorting has to build all that it is given. The
        // nearest are thus the nearest of the first 50,000 sums.
        var nearest = combinations.SelectMany(sum => Unstructured(before).Select(sum.Plus)).Take(MostCombinations)
            .OrderBy(bill => bill.Distance(change)).Take(3);
        var stored = boxesStored.Count == 0 ? "" : $"; box {string.Join(", ", boxesStored)} went into a slot";
        return $"Money or parts changed by what no operation pays or gives{stored}.\n{change}\n"
            + $"nearest {string.Join("\n  or ", nearest)}";

        // The moment of finishing is known only to lie between askedSince and the second look, so
        // the price is a range. For a task that would end 10 minutes after the look, with a window
        // of 1 minute, the time bought is 10 to 11 minutes: the price of 10 is the least, and the
        // difference is the leeway.
        Bill[] Finished(Holdings.Task task)
        {
            // An upgrade is timed by the level from before it. A kind other than Build and Upgrade
            // is taken for a box, whose name must be in the catalogue, since First throws
            // otherwise.
            var end = task.StartAt + task.Kind switch
            {
                "Build" => catalogue.BuildTime(catalogue.TypeOf(task.Subject), task.Extras),
                "Upgrade" => catalogue.UpgradeTime(before.Units.GetValueOrDefault(task.Subject).Level),
                _ => TimeSpan.FromMinutes(catalogue.Boxes.First(box => box.Name == task.Subject).UnlockMinutes),
            };
            var (least, most) = (Catalogue.GemsToFinish(end - after.At), Catalogue.GemsToFinish(end - askedSince));
            var boost = new Bill($"finishing {task.Kind} {task.Subject}") { GemsUsed = least, GemsLeeway = most - least };
            switch (task.Kind)
            {
                case "Build":
                    // With no match, the default pair has a null key. Removing the unit found
                    // makes two builds of one type that end together need two new units.
                    var unit = added.FirstOrDefault(unit => unit.Value.Type == task.Subject && unit.Value.Level == 1).Key;
                    if (unit is null) problems.Add($"A build of {task.Subject} ended with no unit of that type.");
                    else added.Remove(unit);
                    return [boost];
                case "Upgrade":
                    // Remove reads the levels and ticks the unit off in one go. A rise from 3 to 5
                    // is a problem, since one task gives one level.
                    if (!raised.Remove(task.Subject, out var levels) || levels.To != levels.From + 1)
                        problems.Add($"An upgrade of unit {task.Subject} ended, but its level did not rise by one.");
                    return [boost];
                default:
                    // Which contents the box gave is not known, so each possible group becomes an
                    // alternative that includes the price of finishing.
                    return [.. catalogue.Boxes.First(box => box.Name == task.Subject).Groups.Select(group =>
                        boost.Plus(Bill.Gives($"box {task.Subject}", group)))];
            }
        }

        Bill[] Started(Holdings.Task task)
        {
            switch (task.Kind)
            {
                case "Build":
                    var type = catalogue.TypeOf(task.Subject);
                    var parts = Taken([.. type.Parts, .. task.Extras], 1);
                    return [new($"building {type.Name}") { CoinsUsed = type.Coins, GemsUsed = type.Gems, Parts = parts }];
                case "Upgrade":
                    if (!before.Units.TryGetValue(task.Subject, out var unit))
                    {
                        problems.Add($"An upgrade started for unit {task.Subject}, which was not owned.");
                        return [Bill.Nothing];
                    }
                    var upgraded = catalogue.TypeOf(unit.Type);
                    // The price goes by the level in the first look, the one that the upgrade
                    // starts from.
                    var (coins, gems, count) = catalogue.UpgradeFrom(upgraded, unit.Level);
                    return
                    [
                        new($"upgrading {unit.Type} from level {unit.Level}")
                        {
                            CoinsUsed = coins, GemsUsed = gems, Parts = Taken(upgraded.Parts, count),
                        },
                    ];
                default:
                    // The box has no price here, but Stores will accept only a sum whose
                    // settlement put this very box into a slot.
                    boxesStored.Add(task.Subject);
                    return [Bill.Nothing];
            }
        }

        // A sale may pay one of several amounts, so each combination is an alternative: 2 coin
        // amounts, 2 gem amounts and 3 part counts make 12 bills. The negated count turns Taken's
        // loss into a gain.
        Bill[] Sale(string id, (string Type, int Level) unit)
        {
            var (coins, gems, counts, names) = catalogue.SaleOf(catalogue.TypeOf(unit.Type), unit.Level);
            return
            [
                .. from coin in coins from gem in gems from count in counts
                   select new Bill($"breaking up {unit.Type} of level {unit.Level}")
                   {
                       CoinsEarned = coin, GemsEarned = gem, Parts = Taken(names, -count),
                   },
            ];
        }

        Bill[] Refuelled()
        {
            var (was, now) = (before.Fuel, after.Fuel);
            // Filling leaves no charge used and does not move the start back; another change of
            // the tank outside an expedition's start is a problem.
            if (now.Used == 0 && now.Start >= was.Start)
            {
                // The tank recharges while time passes, so the wait left to pay for is shortest at
                // the second look and longest at askedSince.
                var least = Catalogue.GemsFor(TimeToFull(was, after.At));
                var most = Catalogue.GemsFor(TimeToFull(was, askedSince));
                return [new("filling the tank") { GemsUsed = least, GemsLeeway = most - least }];
            }
            problems.Add($"The tank went from {was} to {now}, which no operation does.");
            return [Bill.Nothing];
        }

        // A hire whose answer was lost, and whose whole term passed before the game learnt its fate, names no operator and leaves
        // no end to read: only its price shows, and only where the wait was as long as a contract.
        Bill[] RanOutUnseen() =>
        [
            Bill.Nothing,
            .. from id in Enumerable.Range(0, catalogue.Operators.Length)
               let hire = catalogue.Operators[id]
               where after.At - askedSince >= hire.Contract && hire.Contract > TimeSpan.Zero
               select new Bill($"operator {id}, whose term ran out unseen") { CoinsUsed = hire.Coins, GemsUsed = hire.Gems },
        ];

        // A contract that has run out by the time it is read names no operator. One still running tells by its end which it
        // was; the default operator's contract ends as it begins.
        Bill[] Hired()
        {
            var (earliest, latest) = (askedSince - TimeSpan.FromSeconds(1), after.At + TimeSpan.FromSeconds(1));
            // The start is worked back from the end: a contract of 60 minutes that ends at 13:00
            // began at 12:00, which must lie in the window. One that is over by the second look
            // fits whatever its start. The "is var" pattern only names the value and does not test
            // it.
            bool Fits(int id) => after.OperatorEnd - catalogue.Operators[id].Contract is var start
                && (after.OperatorEnd < after.At || (start >= earliest && start <= latest));
            // With no operator named, all that fit stay as alternatives, and the money spent
            // decides between them.
            int[] candidates = after.Operator != 0
                ? [.. new[] { after.Operator }.Where(Fits)]
                : [.. Enumerable.Range(0, catalogue.Operators.Length).Where(Fits)];
            // The empty array returned in this case would leave no sums, but the problem added
            // here ends the judging before they are built.
            if (candidates.Length == 0)
            {
                problems.Add($"An operator's contract changed to end at {after.OperatorEnd:O}, "
                    + $"which no hire from {earliest:O} to {latest:O} gives.");
            }
            return
            [
                .. from id in candidates
                   let price = catalogue.Operators[id]
                   select new Bill($"operator {id}") { CoinsUsed = price.Coins, GemsUsed = price.Gems },
            ];
        }

        Bill[] Claimed(string key)
        {
            // The name is what follows the first plus sign. Without one, IndexOf gives -1 and the
            // whole key is the name.
            var name = key[(key.IndexOf('+') + 1)..];
            // The wait is the pack's free minutes or else the product's price, read here as
            // minutes; a name found in neither has no wait.
            var wait = TimeSpan.FromMinutes(catalogue.Packs.FirstOrDefault(pack => pack.Name == name)?.FreeMinutes
                ?? catalogue.Products.FirstOrDefault(product => product.Name == name)?.Price ?? 0);
            // A first claim has no earlier one to wait for. Later ones may come up to a second
            // early.
            if (before.Claims.TryGetValue(key, out var last) && after.Claims[key] - last < wait - TimeSpan.FromSeconds(1))
                problems.Add($"{key} was claimed {after.Claims[key] - last:g} after its last claim, within its wait of {wait:g}.");
            if (catalogue.Packs.FirstOrDefault(pack => pack.Name == name && pack.IsFree) is { } pack)
                return [.. pack.Groups.Select(group => Bill.Gives($"free {name}", group))];
            if (catalogue.Products.FirstOrDefault(product => product.Name == name && product.IsByVideo) is { } product)
                return [Product(product)];
            problems.Add($"{key} was claimed, which is nothing that can be had for free.");
            return [Bill.Nothing];
        }

        Bill[] QuestReward(Holdings.Quest quest)
        {
            // The first quest is not paid from the reward table: it gives the coins and parts of
            // the first build, and the gems that its build time is worth.
            if (quest.Name == catalogue.FirstQuest)
            {
                var first = catalogue.FirstBuild;
                return [new($"quest {quest.Name}")
                {
                    CoinsEarned = first.Coins, GemsEarned = Catalogue.GemsFor(TimeSpan.FromMinutes(first.BuildMinutes)),
                    Parts = Taken(first.Parts, -catalogue.PartsPerBuild),
                }];
            }
            // Holdings.Take reads a quest without a reward number as -1, an index at which
            // ElementAtOrDefault gives a default instead of throwing.
            if (catalogue.QuestRewards.ElementAtOrDefault(quest.Reward) is { } reward)
                return [Bill.Gives($"quest {quest.Name}", reward)];
            problems.Add($"Quest {quest.Name} was claimed with reward {quest.Reward}, which the table does not hold.");
            return [Bill.Nothing];
        }
    }

    /// <summary>The operations that change nothing but money and parts: the shop, and the end of an expedition.</summary>
    Bill[] Unstructured(Holdings before)
    {
        // Nothing comes first, so each sum is tried on its own before an untraced operation is
        // added to it.
        List<Bill> bills = [Bill.Nothing];
        foreach (var product in catalogue.Products.Where(product => !product.IsByVideo))
            bills.Add(Product(product));
        foreach (var pack in catalogue.Packs.Where(pack => !pack.IsFree))
        {
            var price = pack.IsPurchasable
                ? new Bill($"pack {pack.Name}") { CoinsUsed = pack.Coins, GemsUsed = pack.Gems }
                : new Bill($"pack {pack.Name} after a video");
            bills.AddRange(pack.Groups.Select(group => price.Plus(Bill.Gives("its contents", group))));
        }
        // These come from the first look's run, and only while it has a win and is not yet marked
        // as paid.
        bills.AddRange(OpenSettlements(before));
        return [.. bills];
    }

    // A box reaches a slot only from the expedition that won it.
    static bool Stores(Bill bill, List<string> boxesStored) => boxesStored switch
    {
        [] => bill.Stores is null,
        [var box] => bill.Stores == box,
        _ => false,
    };

    /// <summary>
    /// Price and yield are set independently: coins sold for gems fill GemsUsed and CoinsEarned and
    /// leave the other two at zero.
    /// </summary>
    static Bill Product(Catalogue.Product product) => new($"product {product.Name}")
    {
        CoinsUsed = product.PriceType == "Coins" ? product.Price : 0,
        GemsUsed = product.PriceType == "Gems" ? product.Price : 0,
        CoinsEarned = product.ProductType == "Coins" ? product.Amount : 0,
        GemsEarned = product.ProductType == "Gems" ? product.Amount : 0,
    };

    static bool IsUnchanged(Holdings before, Holdings after) =>
        before.CoinsEarned == after.CoinsEarned && before.CoinsUsed == after.CoinsUsed && before.GemsEarned == after.GemsEarned
        && before.GemsUsed == after.GemsUsed && before.Parts.Count == after.Parts.Count
        && before.Parts.All(part => after.Parts.GetValueOrDefault(part.Key) == part.Value);

    /// <summary>
    /// Repeated names add up: A, B, A with 2 each gives A -4 and B -2. A negative number for each
    /// makes the result a gain.
    /// </summary>
    static Dictionary<string, int> Taken(IEnumerable<string> parts, int each) =>
        parts.GroupBy(part => part).ToDictionary(group => group.Key, group => -each * group.Count());

    /// <summary>
    /// The record's own equality would compare Extras by reference, and each new look builds new
    /// arrays, so an untouched task would seem replaced. The contents are compared in order
    /// instead.
    /// </summary>
    static bool Same(Holdings.Task? one, Holdings.Task? other) =>
        one is null ? other is null
            : other is not null && one.Kind == other.Kind && one.Subject == other.Subject && one.StartAt == other.StartAt
              && one.Extras.SequenceEqual(other.Extras);

    /// <summary>
    /// The time until the last charge is back. With a capacity of 5, a delay of 10 minutes, 3 used
    /// and 14 minutes gone, one charge has returned and 3 are there: one whole delay and the 6
    /// minutes left of the running one make 16 minutes.
    /// </summary>
    TimeSpan TimeToFull((DateTime Start, int Used) fuel, DateTime at)
    {
        var (capacity, delay) = (catalogue.FuelCapacity, catalogue.FuelDelay);
        // A negative count stands for charges above the capacity, as in Charges, so there is
        // nothing to wait for.
        if (fuel.Used < 0 || fuel.Start == default) return TimeSpan.Zero;
        var elapsed = at - fuel.Start;
        // The minimum is taken before the cast, so a very long time since the start cannot
        // overflow the int.
        var current = (int)Math.Min(elapsed.Ticks / delay.Ticks + capacity - fuel.Used, capacity);
        if (current >= capacity) return TimeSpan.Zero;
        return (capacity - current - 1) * delay + delay - TimeSpan.FromTicks(elapsed.Ticks % delay.Ticks);
    }
}
