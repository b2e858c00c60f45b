namespace Assets.Kestrune.Scripts.Data;

/// <summary>The notice that the player's data has changed, on which the screens redraw.</summary>
public abstract class BaseDatabase : Behaviour
{
    public event EventHandler<DatabaseEventArgs>? OnDataChanged;

    public void OnDatabaseSynced()
    {
        Raise(OnDataChanged);
        GameEvents.Send(UITriggerEvents.DB_DataChanged);
    }

    // A screen that fails to redraw must not make a write that went through look failed.
    protected void Raise(EventHandler<DatabaseEventArgs>? handlers)
    {
        var eventArgs = new DatabaseEventArgs((Database)this);
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(() => handler(this, eventArgs));
    }
}
