/*
 * Checks what purchases cost, what they send and why they are refused, from contracts and shop
 * items to packs, formations and fuel, and then the random draws of loot. Sent carries the
 * operation out as well as giving its request as text, so later lines see the changed state.
 * Spending raises a totalUsed figure and earning a totalEarned one; the balance is the difference.
 * Waits are passed with game.Skip and game.Wait.
 */
using static Assets.Kestrune.Scripts.Exceptions.PurchaseExceptionCause;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class ShopTests
{
    [Fact]
    public void A_contract_ends_on_time_and_can_then_be_signed_again() => AsRichGuest(game =>
    {
        // Operator 0 needs no contract: it counts as owned from the start and is the one that
        // returns when a contract ends.
        var hired = Config.Operators[2];
        var end = Time.UtcNow + hired.maxDuration;
        Assert.Equal(AlreadyOwned, game.RefusalToSell<Operator>(() => Db.Purchase(Config.Operators[0])));
        Assert.Equal(
            Request(ToDocument, "resources/totalUsedCoins", hired.priceCoins,
                "operator", 2, "operatorExpiredAt", $"\"{end.Ticks:X}\""),
            game.Sent(() => Db.Purchase(hired)));

        // One second before the end the contract still holds. Wait(2) then goes one second past
        // it, and the change must announce itself exactly once without any call to Db.
        game.Skip(end.LeftTime() - TimeSpan.FromSeconds(1));
        Assert.Equal(AlreadyOwned, game.RefusalToSell<Operator>(() => Db.Purchase(hired)));
        var redraws = 0;
        Db.OnDataChanged += (_, _) => redraws++;
        game.Wait(2);
        Assert.Equal((Config.Operators[0], 1), (UserProperties.MyProperties.Operator, redraws));

        game.Await(Db.Purchase(hired));
        Assert.Same(hired, UserProperties.MyProperties.Operator);
    });

    [Fact]
    public void Products_cost_their_price_or_a_wait() => AsGuest(game =>
    {
        var gems = Config.ShopItems.First(item => item.priceType == ResourceType.Coins);
        Assert.Equal(NotEnoughCoins, game.RefusalToSell<ShopPurchaseItem>(() => Db.Purchase(gems)));
        // Exactly the price, so the purchase leaves a balance of 0 while the earned total stays at
        // gems.price. That is why the next request adds the free coins to gems.price.
        game.Amend($$"""{"resources":{"totalEarnedCoins":{{gems.price}} } }""");
        Assert.Equal(
            Request(ToDocument, "resources/totalEarnedGems", gems.productAmount, "resources/totalUsedCoins", gems.price),
            game.Sent(() => Db.Purchase(gems)));

        var free = Config.ShopItems.First(item =>
            item is { priceType: ResourceType.Advertisement, productType: ResourceType.Coins });
        Assert.Equal(
            Request(ToDocument, "resources/totalEarnedCoins", gems.price + free.productAmount,
                $"getFreeTimeTable/ShopPurchaseItem+{free.name}", $"\"{NowHex}\""),
            game.Sent(() => Db.Purchase(free)));
        // After a fresh sync the wait can only come from the time stored in the document.
        game.SyncAfresh();
        Assert.Equal(NotReady, game.RefusalToSell<ShopPurchaseItem>(() => Db.Purchase(free)));
        game.Skip(free.FreeForInterval);
        game.Await(Db.Purchase(free));
        // All earlier coins were spent, so just the two free helpings are left.
        Assert.Equal(2 * free.productAmount, Db.Coins);
    });

    [Fact]
    public void A_pack_is_free_once_in_a_while_or_paid_by_a_whole_video() => AsGuest(game =>
    {
        PurchaseExceptionCause Refused(SurprisePack pack) => game.RefusalToSell<SurprisePack>(() => Db.Purchase(pack));

        var (free, coins, parts) = (Config.SurprisePacks.First(pack => pack.IsFree), Db.Coins, Db.Parts.Sum(p => p.Value));
        var contents = game.Await(Db.Purchase(free)).resources;
        Assert.Equal(coins + contents.coins, Db.Coins);
        // Parts are counted by the piece and not by kind, so the counts in the pack add up to the
        // difference.
        Assert.Equal(parts + contents.parts.Sum(pair => pair.count), Db.GetResourceAmountOf(ResourceType.Parts));
        Assert.Equal(NotReady, Refused(free));
        Assert.Equal(NotEnoughGems, Refused(Config.SurprisePacks.MaxBy(pack => pack.priceGems)!));

        // This pack can be had by video alone. No video at hand, one broken off and one watched to
        // the end give the three outcomes below, and the last must not start a wait as a free pack
        // does.
        var byVideo = Config.SurprisePacks.First(pack => !pack.IsFree && !pack.isPurchasable);
        FakeVideos.End(null);
        Assert.Equal(NotReady, Refused(byVideo));
        FakeVideos.End(VideoResult.Skipped);
        Assert.Equal(Canceled, Refused(byVideo));
        FakeVideos.End(VideoResult.Finished);
        Assert.DoesNotContain("getFreeTimeTable", game.Sent(() => Db.Purchase(byVideo)));
    });

    [Fact]
    public void A_bought_formation_takes_the_team_and_only_a_full_team_is_saved() => AsRichGuest(game =>
    {
        var (formation, units) = (Config.Formations[1], Db.MyTeam.Units.OfType<Unit>().ToArray());
        // Sent before the expected text is built, since that text reads OwnedFormationIDs as they
        // are after the purchase.
        var sent = game.Sent(() => Db.PurchaseFormation(formation));
        Assert.Equal(
            Request(ToDocument, "resources/totalUsedCoins", formation.priceCoins,
                "ownedFormations", $"\"{Db.OwnedFormationIDs.EncodedString}\"",
                "battleTeam", $"\"1;{string.Join(';', units.Select(unit => unit.id))}\""),
            sent);
        Assert.Same(formation, UserProperties.MyProperties.TeamData.Formation);
        Assert.Equal(AlreadyOwned, game.RefusalToSell<FormationType>(() => Db.PurchaseFormation(formation)));

        // Changes the first place only, so each outcome below depends on that one unit: none, one
        // that is not owned, and an owned one from outside the team.
        Task Save(Unit? first)
        {
            var team = Db.MyTeam;
            team.SetUnits([first, .. units[1..]]);
            return Db.SaveMyTeam(team);
        }

        Assert.EndsWith("Failure: Incorrect Data", game.Refusal<SyncException>(() => Save(null)).Message);
        Assert.EndsWith("character lost not exists", game.Refusal<SyncException>(() => Save(new() { id = "lost" })).Message);
        Assert.StartsWith("PUT /db/users-data/ME/battleTeam.json \"1;spare;", game.Sent(() => Save(Db.OwnedUnits["spare"])));
        // The equipped marks follow the saved team: the spare unit gains one and the unit it
        // replaced loses its own.
        Assert.True(Db.OwnedUnits["spare"].IsEquipped && !units[0].IsEquipped);
    });

    [Fact]
    public void A_refill_costs_the_time_that_it_saves() => AsRichGuest(game =>
    {
        // A full tank has nothing to refill, so no request goes out.
        Assert.Equal("", game.Sent(() => Db.PurchaseFuel(usingGems: true)));
        game.Await(Db.StartExpedition());
        // Part of the charging time is over, and the 2 gems below pay just for the rest.
        game.Skip(TimeSpan.FromMinutes(10));
        var redraws = 0;
        Db.OnDataChanged += (_, _) => redraws++;

        Assert.Equal(
            Request(ToDocument, "resources/totalUsedGems", 2, "fuel", $$"""{"chargingStartAt":"{{NowHex}}","used":0}"""),
            game.Sent(() => Db.PurchaseFuel(usingGems: true)));
        Assert.Equal((true, 1), (Db.Fuel.IsFull, redraws));
    });

    [Fact]
    public void Loot_follows_its_weights_and_ranks() => Driver.Play(_ =>
    {
        // The weights add up to 4, so the first group should get a quarter of 4000 picks, about
        // 1000. A weight of 0 must never be picked.
        ItemGroup[] groups = [new() { posibility = 1 }, new() { posibility = 0 }, new() { posibility = 3 }];
        var picks = Enumerable.Range(0, 4000).Select(_ => Database.SelectFrom(groups)).ToArray();
        Assert.InRange(picks.Count(pick => ReferenceEquals(pick, groups[0])), 900, 1100);
        Assert.DoesNotContain(picks, pick => ReferenceEquals(pick, groups[1]));

        // Ranks beyond either end are brought back to the nearest one: 7 becomes 3 and -2 becomes
        // 0.
        Assert.Equal((3, 0), (Db.GetRandomPart(7).rank, Db.GetRandomPart(-2).rank));
        // The entry without a count gives one part. Both entries yield the same part, so they
        // merge into one item of 2 + 1 = 3.
        var junk = Db.SelectPartsFrom(new() { parts = [new() { partRank = 0, partCount = 2 }, new() { partRank = 0 }] });
        Assert.Equal(3, Assert.Single(junk).count);
    });
}
