using Cause = Assets.Kestrune.Scripts.Exceptions.PurchaseExceptionCause;

namespace Assets.Kestrune.Scripts.Data;

// The workshop: building, upgrading and breaking up units.
public sealed partial class Database
{
    /// <summary>Starts building a unit from its type's primary parts and the extra parts that the player chose.</summary>
    public async Task<AssembleUnitTask> Assemble(UnitType unitType, Part?[] secondaryParts)
    {
        Part[] extras = [.. secondaryParts.OfType<Part>()];
        using var turn = await NextTurn();
        Require(FreeTaskSlots > 0, unitType, Cause.NotEnoughCapacity);

        var task = new AssembleUnitTask { unitType = unitType, secondaryParts = extras };
        var needed = PartPair.Each([.. unitType.primaryParts, .. extras], 1);
        await PayForTask(task, unitType, new(needed, unitType.priceCoins, unitType.priceGems));
        return task;
    }

    /// <summary>Starts raising a unit by one level. The unit changes only when the task is completed.</summary>
    public async Task<UpgradeUnitTask> Upgrade(Unit unit)
    {
        using var turn = await NextTurn();
        var rules = Config.Unit;
        Require(FreeTaskSlots > 0, unit, Cause.NotEnoughCapacity);
        if (Owned(unit) is not { } owned || owned.level >= rules.maxLevel)
            throw new PurchaseException<Unit>(unit, Cause.NotAllowed);
        Require(!owned.IsOnUpgrading, unit, Cause.AlreadyOwned);

        var task = new UpgradeUnitTask { unitID = owned.id };
        var needed = PartPair.Each(owned.unitType.primaryParts, rules.GetPartRequiredForUpgrade(owned));
        await PayForTask(task, unit, new(needed, rules.GetCoinPriceForUpgrade(owned), rules.GetGemPriceForUpgrade(owned)));
        return task;
    }

    /// <summary>Breaks a unit up, and answers with what the player got for it.</summary>
    public async Task<Resources> Disassemble(Unit unit)
    {
        using var turn = await NextTurn();
        var owned = Owned(unit) ?? throw new SellException<Unit>(unit, SellExceptionCause.NotOwned);
        if (owned.IsEquipped) throw new SellException<Unit>(unit, SellExceptionCause.CurrentUsing);
        if (owned.IsOnUpgrading) throw new SellException<Unit>(unit, SellExceptionCause.NotAllowed);

        var value = GetSellResource(owned);
        await Commit(
            Scope.Document,
            changes => changes
                .RemoveUnit(owned)
                .Money(earnedCoins: value.coins)
                .Money(earnedGems: value.gems)
                .GiveParts(value.parts),
            failure => new SellException<Unit>(unit, failure));
        return value;
    }

    /// <summary>What breaking the unit up would give. From level 6 on, some of its parts come back a rank higher.</summary>
    public Resources GetSellResource(Unit unit)
    {
        var (rules, type) = (Config.Unit, unit.unitType);
        var baseRank = Math.Min(type.rank, 2);
        var raised = type.rank == 3 ? 3 : unit.level switch { >= 10 => 3, >= 8 => 2, >= 6 => 1, _ => 0 };
        var pairs = type.primaryParts.Select((part, i) => new PartPair(
            GetPart(i < raised ? baseRank + 1 : baseRank, part.series) ?? part, rules.GetPartPriceForDisassemble(unit)));
        return new([.. pairs], rules.GetCoinPriceForDisassemble(unit), rules.GetGemPriceForDisassemble(unit));
    }

    public Part? GetPart(int rank, string series) =>
        Config.Parts.LastOrDefault(part => part.rank == rank && part.series == series);

    // A screen may hold the unit as it was before the last sync.
    Unit? Owned(Unit unit) => OwnedUnits.GetValueOrDefault(unit.id ?? "");

    Task PayForTask<T>(MyTask task, T item, Resources price)
    {
        RequireFunds(item, price.coins, price.gems);
        Require(price.parts.All(needed => CountOf(needed.part) >= needed.count), item, Cause.NotEnoughParts);
        return Commit(
            Scope.Document,
            changes => changes.StartTask(task).Money(spendGems: price.gems, spendCoins: price.coins).TakeParts(price.parts),
            PurchaseFailure(item),
            logBody: DBG.LogError);
    }
}
