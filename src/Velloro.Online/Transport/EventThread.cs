namespace Velloro.Online;

/// <summary>Hands events to the thread on which it was created, or raises them in place if that has no context.</summary>
sealed class EventThread
{
    readonly SynchronizationContext? context = SynchronizationContext.Current;

    public void Post(Action raise)
    {
        if (context is null) raise();
        else context.Post(_ => raise(), null);
    }
}
