/*
 * Checks that operations on the player's data either take effect both on the device and on the
 * server or leave no trace. Two short tests cover operations started together and a listener that
 * throws. The long one runs random operations with random network faults and compares the local
 * copy with the server's every ten steps and at the end. Fixed seeds make the choices repeatable.
 */
using System.Globalization;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class TransactionTests
{
    [Fact]
    public void Operations_started_together_see_each_others_results() => AsRichGuest(game =>
    {
        // All four start before any is awaited. Three slots are free, so the fourth must see those
        // taken by the others and be refused.
        Task[] builds = [.. Enumerable.Range(0, 4).Select(_ => Db.Assemble(Pico, []))];
        Db.Sell(Pico, 0.5f);
        var refusal = Assert.Throws<PurchaseException<UnitType>>(() => game.Await(Task.WhenAll(builds)));
        Assert.Equal(PurchaseExceptionCause.NotEnoughCapacity, refusal.Cause);

        // Reads the result back from the server: three builds paid and one sale at half price.
        game.Await(Db.Sync(forced: true));
        Assert.Equal((3, 100_000 - 3 * Pico.priceCoins + Pico.priceCoins / 2), (Db.UsingTaskSlots, Db.Coins));
    });

    [Fact]
    public void A_screen_that_fails_to_redraw_does_not_fail_the_operation() => AsGuest(game =>
    {
        // The exception must end up in game.Exceptions and not in the awaited operation, which
        // still takes one of the five units of fuel.
        Db.OnDataChanged += (_, _) => throw new InvalidOperationException();
        game.Await(Db.StartExpedition());
        Assert.Equal(4, Db.Fuel.Current);
        Assert.Single(game.Exceptions);
        game.Exceptions.Clear();
    });

    /// <summary>
    /// The cultures differ in decimal sign, in the casing of the letter i and in calendar, each of
    /// which could spoil numbers, names or dates sent as text.
    /// </summary>
    [Theory]
    [InlineData(1, "de-DE")]
    [InlineData(2, "tr-TR")]
    [InlineData(3, "ar-SA")]
    public void Random_operations_with_random_failures_end_equal_to_a_fresh_sync(int seed, string culture) => AsGuest(game =>
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        FakeVideos.End(VideoResult.Finished);
        var random = new Random(seed);
        var operations = Operations(random);
        var (succeeded, failed) = (new HashSet<int>(), new HashSet<int>());

        for (var step = 0; step < 900; step++)
        {
            game.Skip(TimeSpan.FromMinutes(random.Next(4)));
            // Noted before the operation runs. If an earlier write is still in doubt, settling it
            // may change the local copy even though this operation fails, so the copy is compared
            // only when certain.
            var (which, before, certain) = (random.Next(operations.Length), LocalCopy(), !Db.HasWriteInDoubt);
            // About one step in three gets a fault, which hits its first 1 to 4 requests. Later
            // ones go through, so an operation may fail for good or recover on a further try.
            var (fault, requestsToFail) = (random.Next(3) == 0 ? (Network.Fault)random.Next(1, 4) : default, random.Next(1, 5));
            game.FailRequests(() => requestsToFail-- > 0 ? fault : default);
            if (operations[which]() is not { } operation) continue;
            game.Await(operation.IgnoreFailure());

            if (operation.Exception?.InnerException is { } failure)
            {
                // The generic types are the PurchaseException of each kind of goods. Anything
                // else, such as a null reference, fails the test.
                Assert.True(failure is SyncException or QuestException || failure.GetType().IsGenericType, failure.ToString());
                Assert.True(failure.InnerException is null or SyncException or RequestException { Code: 0 or 500 }, $"{failure}");
                if (certain) Assert.Equal(before, LocalCopy());
            }
            // A plain refusal, such as too few coins, has no inner exception and counts for
            // neither set.
            if (operation.IsCompletedSuccessfully || operation.Exception?.InnerException?.InnerException is not null)
                (operation.IsFaulted ? failed : succeeded).Add(which);
            Assert.True(Db is { Coins: >= 0, Gems: >= 0, FreeTaskSlots: >= 0, Fuel.Current: >= 0 });
            Assert.All(Db.Parts, owned => Assert.True(owned.Value >= 0));

            // Later writes of the same nodes would hide a difference from the comparison at the end.
            if (step % 10 == 0) AssertEqualToServer(game);
        }

        AssertEqualToServer(game);
        // With 15 operations, at least 8 must have both succeeded and failed on a request, or the
        // run has proved too little.
        Assert.True(succeeded.Intersect(failed).Count() > operations.Length / 2, "Too few operations went both ways.");
        var local = LocalCopy();
        game.SyncAfresh();
        Assert.Equal(local, LocalCopy());
    }, seed);

    static void AssertEqualToServer(Driver game)
    {
        // Faults go first, because a write in doubt can be settled only once requests get through.
        game.Network.Faults = null;
        game.WaitUntil(() => !Db.HasWriteInDoubt);
        var local = LocalCopy();
        Db.IsNeedSyncMeta = true;
        game.Await(Db.Sync(forced: true));
        Assert.Equal(local, LocalCopy());
    }

    // Each picks its arguments at random, and gives null if the player has nothing to try it on.
    static Func<Task?>[] Operations(Random random)
    {
        // Needs at least one item, as ElementAt throws on an empty sequence. The task operations
        // therefore look at UsingTaskSlots first.
        T Any<T>(IEnumerable<T> items) => items.ElementAt(random.Next(items.Count()));
        Unit AnyUnit() => Any(Db.OwnedUnits.Values);

        return
        [
            () => Db.Assemble(Any(UnitType.UnitTypes), [Any(Config.Parts), null]),
            () => Db.Upgrade(AnyUnit()),
            () => Db.Disassemble(AnyUnit()),
            () => Db.UsingTaskSlots > 0 ? Db.Complete(Any(Db.Tasks.OfType<MyTask>()), useGems: true) : null,
            () => Db.UsingTaskSlots > 0 ? Db.Complete(Any(Db.Tasks.OfType<MyTask>()), useGems: false) : null,
            Db.PurchaseTaskSlot,
            () => Db.Purchase(Any(Config.Operators)),
            () => Db.Purchase(Any(Config.ShopItems)),
            () => Db.Purchase(Any(Config.SurprisePacks)),
            () => Db.PurchaseFormation(Any(Config.Formations)),
            () => Db.PurchaseFuel(usingGems: true),
            Db.StartExpedition,
            () => Db.ExpeditionComplete(random.Next(2000), random.Next(20), Any(Config.LockedBoxes),
                Any(Enum.GetValues<ExpeditionCompleteState>()), Any(Enum.GetValues<BoxOpenOption>())),
            () => Db.Complete(Db.Quests[0] = new(Config.FirstQuest)),
            () =>
            {
                var team = new TeamData { Formation = Any(Config.Formations.Where(formation => formation.IsPurchased())) };
                // A random order cut to the size of a team gives distinct units, all of them
                // owned.
                team.SetUnits([.. Db.OwnedUnits.Values.OrderBy(_ => random.Next()).Take(TeamData.Size)]);
                return Db.SaveMyTeam(team);
            },
        ];
    }
}
