/*
 * Runs each public operation inside a turn, so that its tests and absolute values rest on the
 * results of earlier ones. Complete checks the task and picks a handler by its type, which
 * describes the slot, reward, counter and price as one update. CommitCompletion sends that from
 * the root, because the counters lie in the profile, outside the player's document. UnlockBox
 * writes a single node through Submit instead, and so announces the change itself.
 */
namespace Assets.Kestrune.Scripts.Data;

// The task slots: completing a task of any kind, unlocking a box, buying a slot.
public sealed partial class Database
{
    /// <summary>
    /// Gives -1 when no entry is null and does not look at the number of slots bought, so check
    /// FreeTaskSlots first.
    /// </summary>
    int LowestFreeSlot => Array.IndexOf(Tasks, null);

    /// <summary>Takes a task's result and frees its slot. One that is still running needs gems.</summary>
    public async Task<TaskCompleteResult> Complete(MyTask task, bool useGems)
    {
        using var turn = await NextTurn();
        // A second call for the same task waits for the first, whose EndTask has emptied the slot
        // by then.
        if (task.GetSlot() < 0) throw new TaskException<MyTask>(task, TaskExceptionCause.AlreadyFinished);
        if (!task.IsFinished && !useGems)
            throw new TaskException<MyTask>(task, TaskExceptionCause.NotYetFinished);
        // Read once, so that the sum tested here is also the sum charged, however long the request
        // takes.
        var gems = task.RequiredGemsToBoost;
        if (gems > 0 && Gems < gems) throw new TaskException<MyTask>(task, TaskExceptionCause.NotEnoughGems);

        return await (task switch
        {
            AssembleUnitTask build => CompleteBuild(build, gems),
            UnlockBoxTask unlock => CompleteUnlock(unlock, gems),
            UpgradeUnitTask upgrade => CompleteUpgrade(upgrade, gems),
            _ => throw new NotImplementedException($"There is no completion for a task of type {task.Type}."),
        });
    }

    /// <summary>Puts a box into a free slot.</summary>
    public async Task<UnlockBoxTask> UnlockBox(LockedBox box)
    {
        using var turn = await NextTurn();
        Require(FreeTaskSlots > 0, box, PurchaseExceptionCause.NotEnoughCapacity);

        var (slot, task) = (LowestFreeSlot, new UnlockBoxTask { box = box });
        try
        {
            await Submit(RequestMethod.PUT, $"{PathMyTasks}/{slot}", task.ToJson(), () => Tasks[slot] = task);
        }
        catch (Exception failure)
        {
            throw new PurchaseException<LockedBox>(box, failure);
        }
        // Stands outside the try, so that an exception from here is not reported as a failed
        // purchase.
        OnDatabaseSynced();
        return task;
    }

    /// <summary>Buys one more slot for gems, and answers with the new number of slots.</summary>
    public async Task<int> PurchaseTaskSlot()
    {
        using var turn = await NextTurn();
        var price = AffordableSlotPrice(Gems);
        // The failure carries the old slot count, as its argument is evaluated before the commit
        // raises the total.
        await Commit(Scope.Document, changes => changes.AddTaskSlot().Money(spendGems: price), PurchaseFailure(TotalTaskSlots));
        return TotalTaskSlots;
    }

    int AffordableSlotPrice(int gems)
    {
        Require(TotalTaskSlots < Config.MaxTaskSlot, TotalTaskSlots, PurchaseExceptionCause.NotReady);
        var price = Config.Resources.PriceOfExtraTaskSlot(TotalTaskSlots);
        Require(gems >= price, TotalTaskSlots, PurchaseExceptionCause.NotEnoughGems);
        return price;
    }

    async Task<TaskCompleteResult> CompleteBuild(AssembleUnitTask task, int gems)
    {
        var unit = task.CreateUnit();
        await CommitCompletion(task, changes => changes
            .AddUnit(unit)
            .EndTask(task)
            .Count(ProfileCounter.UnitBuildingCount)
            .Money(spendGems: gems));
        return new(task, unit: unit);
    }

    async Task<TaskCompleteResult> CompleteUnlock(UnlockBoxTask task, int gems)
    {
        // Opened once, so that the parts and money stored are the same as those returned.
        var contents = Open(task.box);
        await CommitCompletion(task, changes => changes
            .Count(ProfileCounter.BoxOpeningCount)
            .EndTask(task)
            .Money(earnedGems: contents.gems, earnedCoins: contents.coins, spendGems: gems)
            .GiveParts(contents.parts));
        return new(task, contents);
    }

    async Task<TaskCompleteResult> CompleteUpgrade(UpgradeUnitTask task, int gems)
    {
        // Made before the commit, while task.Unit still has its old values: ChangeUnit overwrites
        // that same object.
        var levelUp = new UnitLevelUpResult(task.Unit);
        await CommitCompletion(task, changes => changes
            .ChangeUnit(task.Unit, task.Unit.Grown())
            .EndTask(task)
            .Count(ProfileCounter.TotalGainedUnitLevels)
            .Money(spendGems: gems));
        return new(task, levelUp: levelUp);
    }

    /// <summary>
    /// Commit also wraps what describe throws, so callers get a TaskException in either case.
    /// </summary>
    Task CommitCompletion(MyTask task, Action<Transaction> describe) =>
        Commit(Scope.Root, describe, failure => new TaskException<MyTask>(task, failure));
}
