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
            await Submit(RequestMethod.PATCH, node, body = changes.Body, changes.Effects, changes.Settled);
        }
        catch (Exception failure)
        {
            logBody?.Invoke($"{body}\n{failure.Message}");
            throw wrap(failure);
        }
        OnDatabaseSynced();
    }

    static Func<Exception, Exception> PurchaseFailure<T>(T item) => failure => new PurchaseException<T>(item, failure);

    static void Require<T>(bool condition, T item, PurchaseExceptionCause otherwise)
    {
        if (!condition) throw new PurchaseException<T>(item, otherwise);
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
}
