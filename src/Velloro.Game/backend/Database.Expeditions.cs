using System.Globalization;
using Cause = Assets.Kestrune.Scripts.Exceptions.PurchaseExceptionCause;

namespace Assets.Kestrune.Scripts.Data;

// What is booked around play: the start and end of a match, and of an expedition.
public sealed partial class Database
{
    /// <summary>Counts a started match. If the request fails, the count goes out with the match's result.</summary>
    public void BeginBattle()
    {
        var count = ++Profile.TotalBattleCount;
        Store().IgnoreFailure().Forget();

        async Task Store() => await Put(PathOf(ProfileCounter.TotalBattleCount), count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Books a finished match. The profile and the quests take it at once, whether or not the server does.</summary>
    public async Task AfterGameOver(GameScore score)
    {
        Profile.Add(score);
        foreach (var quest in Quests)
            quest.OnGameOver(score);
        SaveQuests();

        using var turn = await NextTurn();

        // The profile is written as it stands now, whatever has come to light since the match ended.
        askedOnOldData = false;
        await Commit(Scope.Root, changes =>
        {
            changes.Write(PathDayStamp).Print(Utility.CurrentDayStamp);
            changes.Write(PathMyProfile).Print(Profile);
            changes.Write(PathMyRating).Print(new UserRating(Profile));
        }, failure => new SyncException("Database.AfterGameOver", DatabaseErrorType.Failure, failure));
    }

    /// <summary>Spends one fuel on a run, whose mining is that of the battle team.</summary>
    public async Task StartExpedition()
    {
        using var turn = await NextTurn();
        Require(Fuel.Current > 0, Fuel, Cause.NotEnoughFuel);
        foreach (var quest in Quests)
            quest.OnStartExpedition();
        SaveQuests();

        await Commit(
            Scope.Root,
            changes => changes.UseFuel().Count(ProfileCounter.TotalExpeditionCount).PayForRun(),
            PurchaseFailure(Fuel));
        Expedition.Instance.IsPaidUnplayed = false;
    }

    // Stays owed if the start is reported failed and its write later turns out taken, in this game or after a restart.
    void OweRun() => (Expedition.Instance.BaseMining, Expedition.Instance.IsPaidUnplayed) =
        (MyTeam.Units.Sum(unit => unit?.Mining ?? 0) * Config.Unit.miningScale, true);

    /// <summary>
    /// Books a finished run's earnings and takes its box: opened now, put into a slot, or paid out when no slot is free.
    /// Clears the run, and answers with the box's contents if it was opened.
    /// </summary>
    public async Task<Resources?> ExpeditionComplete(
        int earnedCoins, int earnedGems, LockedBox? box, ExpeditionCompleteState completeState, BoxOpenOption option)
    {
        using var turn = await NextTurn();
        var buysSlot = option == BoxOpenOption.PurchaseExtraTaskSlot;
        var opensNow = option is BoxOpenOption.InstantOpenWithAD or BoxOpenOption.InstantOpenWithGems;
        Require(box is not null || !opensNow, 0, Cause.NotAllowed);
        var spendGems = await PriceOfOption(option, box, Gems + earnedGems);

        Resources? contents = opensNow ? Open(box!) : null;
        var extra = contents ?? default;
        if (opensNow)
            box = null;
        else if (box is not null && FreeTaskSlots + (buysSlot ? 1 : 0) <= 0)
            (extra, box) = (new([], box.priceCoins, box.priceGems), null);

        SaveQuests();
        await Commit(Scope.Root, changes =>
        {
            if (completeState == ExpeditionCompleteState.Success)
                changes.Count(ProfileCounter.TotalExpeditionSuccessCount);
            if (opensNow) changes.Count(ProfileCounter.BoxOpeningCount).GiveParts(extra.parts);
            if (buysSlot) changes.AddTaskSlot();
            if (box is not null && completeState != ExpeditionCompleteState.Failed)
                changes.StartTask(new UnlockBoxTask { box = box });
            changes.Money(earnedGems + extra.gems, earnedCoins + extra.coins, spendGems).Empty(TheRun);
        }, PurchaseFailure(0));
        return contents;
    }

    // The run's own gems count toward the price.
    async Task<int> PriceOfOption(BoxOpenOption option, LockedBox? box, int gems)
    {
        if (option == BoxOpenOption.InstantOpenWithAD) await RequireVideo(0);
        if (option == BoxOpenOption.PurchaseExtraTaskSlot) return AffordableSlotPrice(gems);
        if (option != BoxOpenOption.InstantOpenWithGems) return 0;

        var price = Config.Resources.GemPriceOf(box!.unlockTimeCost);
        Require(gems >= price, 0, Cause.NotEnoughGems);
        return price;
    }
}
