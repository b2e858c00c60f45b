using Cause = Assets.Kestrune.Scripts.Exceptions.PurchaseExceptionCause;

namespace Assets.Kestrune.Scripts.Data;

// What is for sale besides units and formations: operators, shop products, surprise packs and fuel.
public sealed partial class Database
{
    /// <summary>Hires an operator for one contract, in place of any that is running.</summary>
    public async Task<Operator> Purchase(Operator @operator)
    {
        using var turn = await NextTurn();
        Require(@operator != Config.Operators[operatorID], @operator, Cause.AlreadyOwned);
        RequireFunds(@operator, @operator.priceCoins, @operator.priceGems);

        var index = Math.Max(0, Array.LastIndexOf(Config.Operators, @operator));
        var contractEnd = Time.UtcNow + @operator.maxDuration;
        await Commit(Scope.Document, changes =>
        {
            changes.Money(spendGems: @operator.priceGems, spendCoins: @operator.priceCoins);
            changes.Write($"{PathMyData}/{KEY_OPERATOR}").Print(index);
            changes.Write($"{PathMyData}/{KEY_OPERATOR_EXPIRED_AT}").Print(contractEnd);
            changes.Then(() => (operatorID, OperatorExpiredAt) = (index, contractEnd));
        }, PurchaseFailure(@operator));
        return @operator;
    }

    /// <summary>Buys a product, or claims one whose price is a video. The caller has played that video.</summary>
    public async Task<ShopPurchaseItem> Purchase(ShopPurchaseItem item)
    {
        using var turn = await NextTurn();
        var byVideo = item.priceType == ResourceType.Advertisement;
        var shortOf = item.priceType == ResourceType.Coins ? Cause.NotEnoughCoins : Cause.NotEnoughGems;
        if (byVideo)
            Require(LeftTimeForFreeOf(item) <= TimeSpan.Zero, item, Cause.NotReady);
        else
            Require(GetResourceAmountOf(item.priceType) >= item.price, item, shortOf);

        await Commit(Scope.Document, changes =>
        {
            changes.Money(earnedGems: Gives(ResourceType.Gems), earnedCoins: Gives(ResourceType.Coins));
            changes.Money(spendGems: Costs(ResourceType.Gems), spendCoins: Costs(ResourceType.Coins));
            if (byVideo) changes.Claim(item);
        }, PurchaseFailure(item));
        return item;

        int Gives(ResourceType type) => item.productType == type ? item.productAmount : 0;
        int Costs(ResourceType type) => item.priceType == type ? item.price : 0;
    }

    /// <summary>Claims, buys or plays the video for a pack, and answers with what was in it.</summary>
    public async Task<PurchaseResult<SurprisePack>> Purchase(SurprisePack pack)
    {
        using var turn = await NextTurn();
        if (pack.IsFree)
            Require(LeftTimeForFreeOf(pack) <= TimeSpan.Zero, pack, Cause.NotReady);
        else if (pack.isPurchasable)
            RequireFunds(pack, pack.priceCoins, pack.priceGems);
        else
            await RequireVideo(pack);

        var contents = Open(pack);
        await Commit(Scope.Document, changes =>
        {
            changes.Money(contents.gems, contents.coins, pack.priceGems, pack.priceCoins).GiveParts(contents.parts);
            if (pack.IsFree) changes.Claim(pack);
        }, PurchaseFailure(pack));
        return new(pack, contents);
    }

    /// <summary>Fills the tank, for the gem price of the time that it would have taken. A full one is left alone.</summary>
    public async Task PurchaseFuel(bool usingGems)
    {
        using var turn = await NextTurn();
        if (Fuel.IsFull) return;
        var price = usingGems ? Fuel.LeftTimeToFull.ToGems() : 0;
        Require(Gems >= price, Fuel, Cause.NotEnoughGems);

        var fullTank = new Fuel();
        await Commit(Scope.Document, changes =>
        {
            changes.Money(spendGems: price).Write(PathMyFuel).Print(fullTank);
            changes.Then(() => Fuel = fullTank);
        }, PurchaseFailure(fullTank));
    }

    /// <summary>Credits a share of an item's price. It returns at once, and a failure is only logged.</summary>
    public void Sell(PurchasableItem item, float ratio)
    {
        var (coins, gems) = (Share(item.priceCoins), Share(item.priceGems));
        if (coins > 0 || gems > 0) Credit().Forget();

        int Share(int price) => (int)Math.Round((double)price * ratio);

        async Task Credit()
        {
            using var turn = await NextTurn();
            await Commit(Scope.Resources, changes => changes.Money(earnedGems: gems, earnedCoins: coins), PurchaseFailure(item));
        }
    }

    /// <summary>Zero or less when the item can be had for nothing now.</summary>
    public TimeSpan LeftTimeForFreeOf(IAdvertisementPurchasableItem item) =>
        getFreeTimeTable.TryGetValue(item.Key, out var claimedAt) ? (claimedAt + item.FreeForInterval).LeftTime() : TimeSpan.Zero;
}
