using System.Text;

namespace Assets.Kestrune.Scripts.Data;

public sealed partial class Database
{
    /// <summary>
    /// One multi-path update. Each change is stated once and yields both its member of the body and its effect on the local
    /// copy, so that the two cannot drift apart.
    /// </summary>
    sealed class Transaction(Database data, string node)
    {
        readonly StringBuilder json = new StringBuilder().Open();

        public string Body => new StringBuilder().Append(json).Close().ToString();

        public Action? Effects { get; private set; }
        /// <summary>What this settles that is kept on this device alone: a quest slot or the run.</summary>
        public int? Settled { get; private set; }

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
            Settled = claim;
            return this;
        }

        /// <summary>Pays for a run, which is owed to the player once the server has taken this.</summary>
        public Transaction PayForRun()
        {
            Settled = TheRunsStart;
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
