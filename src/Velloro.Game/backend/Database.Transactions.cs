using System.Text;

namespace Assets.Kestrune.Scripts.Data;

// What every operation shares. The values written are absolute, so operations must see each other's results: each takes its
// turn first, and only then tests and computes.
public sealed partial class Database
{
    Task lastTurn = Task.CompletedTask;

    /// <summary>The node that a transaction's request addresses.</summary>
    enum Scope { Root, Document, Resources }

    /// <summary>Waits for the operations that were started earlier, and tries to learn the fate of a write in doubt.</summary>
    async Task<Turn> NextTurn()
    {
        var (earlier, mine, lateWritesSeen) = (lastTurn, new TaskCompletionSource(), lateWrites);
        lastTurn = mine.Task;
        await earlier;
        if (await ResolveDoubt())
        {
            lateWrites++;
            OnDatabaseSynced();
        }
        askedOnOldData = lateWrites != lateWritesSeen;
        return new Turn(mine);
    }

    /// <summary>Sends the changes as one update and, once the server has taken it, applies and announces them.</summary>
    async Task Commit(Scope scope, Action<Transaction> describe, Func<Exception, Exception> wrap, Action<string>? logBody = null)
    {
        var body = "";
        try
        {
            var node = scope switch { Scope.Document => PathMyData, Scope.Resources => PathMyResources, _ => PathRoot };
            var changes = new Transaction(this, node);
            describe(changes);
            await Submit(RequestMethod.PATCH, node, body = changes.Body, changes.Effects, changes.Emptied);
        }
        catch (Exception failure)
        {
            logBody?.Invoke(body);
            throw wrap(failure);
        }
        OnDatabaseSynced();
    }

    static Func<Exception, Exception> PurchaseFailure<T>(T item) => failure => new PurchaseException<T>(item, failure);

    static void Require<T>(bool condition, T item, PurchaseExceptionCause otherwise)
    {
        if (!condition)
            throw new PurchaseException<T>(item, otherwise);
    }

    void RequireFunds<T>(T item, int coins, int gems)
    {
        Require(Coins >= coins, item, PurchaseExceptionCause.NotEnoughCoins);
        Require(Gems >= gems, item, PurchaseExceptionCause.NotEnoughGems);
    }

    static async Task RequireVideo<T>(T item)
    {
        Require(ADManager.IsReady, item, PurchaseExceptionCause.NotReady);
        Require(await ADManager.ShowRewardAD(), item, PurchaseExceptionCause.Canceled);
    }

    sealed class Turn(TaskCompletionSource over) : IDisposable
    {
        public void Dispose() => over.SetResult();
    }

    /// <summary>
    /// One multi-path update. Each change is stated once and yields both its member of the body and its effect on the local
    /// copy, so that the two cannot drift apart.
    /// </summary>
    sealed class Transaction(Database data, string node)
    {
        readonly StringBuilder json = new StringBuilder().Open();

        public string Body => new StringBuilder().Append(json).Close().ToString();

        public Action? Effects { get; private set; }
        public int? Emptied { get; private set; }

        /// <summary>Begins a member by its path from the root; the caller prints the value.</summary>
        public StringBuilder Write(string path) => json.Key(node is PathRoot ? path : path[(node.Length + 1)..]);

        /// <summary>An effect on the local copy alone.</summary>
        public Transaction Then(Action effect)
        {
            Effects += effect;
            return this;
        }

        /// <summary>Empties the quest slot, or the run, that this pays out.</summary>
        public Transaction Empty(int claim)
        {
            Emptied = claim;
            return this;
        }

        /// <summary>Raises the money totals; only those that grow are written.</summary>
        public Transaction Money(int earnedGems = 0, int earnedCoins = 0, int spendGems = 0, int spendCoins = 0) =>
            Raise(KEY_GEMS_EARNED, data.TotalEarnedGems, earnedGems, total => data.TotalEarnedGems = total)
                .Raise(KEY_COINS_EARNED, data.TotalEarnedCoins, earnedCoins, total => data.TotalEarnedCoins = total)
                .Raise(KEY_GEMS_USED, data.TotalSpendGems, spendGems, total => data.TotalSpendGems = total)
                .Raise(KEY_COINS_USED, data.TotalSpendCoins, spendCoins, total => data.TotalSpendCoins = total);

        public Transaction GiveParts(IEnumerable<PartPair> pairs)
        {
            foreach (var (part, count) in PartPair.Merge(pairs).Where(pair => pair.count != 0))
                Set($"{data.PathMyOwnedParts}/{part.name}", data.CountOf(part) + count, owned => data.parts[part] = owned);
            return this;
        }

        public Transaction TakeParts(IEnumerable<PartPair> pairs) =>
            GiveParts(pairs.Select(pair => pair with { count = -pair.count }));

        /// <summary>Adds one to a counter of the profile, which only the root's scope reaches.</summary>
        public Transaction Count(ProfileCounter counter) =>
            Set(data.PathOf(counter), Profile[counter] + 1, count => Profile[counter] = count);

        public Transaction AddTaskSlot() =>
            Set($"{data.PathMyData}/{KEY_TASK_SLOT_COUNT}", data.TotalTaskSlots + 1, count => data.TotalTaskSlots = count);

        public Transaction StartTask(MyTask task) => SetTask(data.LowestFreeSlot, task);

        public Transaction EndTask(MyTask task) => SetTask(task.GetSlot(), null);

        public Transaction AddUnit(Unit unit) => WriteUnit(unit.id!, unit).Then(() => data.OwnedUnits[unit.id!] = unit);

        public Transaction RemoveUnit(Unit unit) => WriteUnit(unit.id!, null).Then(() => data.OwnedUnits.Remove(unit.id!));

        /// <summary>The owned object takes the new values, because the team and the screens hold on to it.</summary>
        public Transaction ChangeUnit(Unit unit, Unit changed) => WriteUnit(unit.id!, changed).Then(() =>
            (unit.level, unit.MassRank, unit.MiningRank, unit.SpeedRank) =
            (changed.level, changed.MassRank, changed.MiningRank, changed.SpeedRank));

        /// <summary>Starts the wait until the item can be had for nothing again.</summary>
        public Transaction Claim(IAdvertisementPurchasableItem item)
        {
            var now = Time.UtcNow;
            Write(GetPathMyLeftTimeForFree(item, appendMyDataPath: true)).Print(now);
            return Then(() => data.getFreeTimeTable[item.Key] = now);
        }

        public Transaction UseFuel()
        {
            var tank = data.Fuel.Copy();
            tank.UseOne();
            tank.ToJson(json, data.PathMyFuel);
            return Then(() => data.Fuel = tank);
        }

        Transaction SetTask(int slot, MyTask? task)
        {
            Write($"{data.PathMyTasks}/{slot}").Print(task);
            return Then(() => data.Tasks[slot] = task);
        }

        Transaction WriteUnit(string id, Unit? unit)
        {
            Write($"{data.PathOwnedUnits}/{id}").Print(unit);
            return this;
        }

        Transaction Raise(string key, int total, int amount, Action<int> store) =>
            amount > 0 ? Set($"{data.PathMyResources}/{key}", total + amount, store) : this;

        Transaction Set(string path, int value, Action<int> store)
        {
            Write(path).Print(value);
            return Then(() => store(value));
        }
    }
}
