namespace Velloro.Engine;

/// <summary>Named events without data, so that a sender needs no reference to its listeners.</summary>
public static class GameEvents
{
    static readonly Dictionary<string, Action?> Listeners = [];

    public static void Send(string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Listeners.GetValueOrDefault(name))) Log.Guard(listener);
    }

    internal static void Listen(string name, Action listener) => Listeners[name] = Listeners.GetValueOrDefault(name) + listener;

    internal static void Ignore(string name, Action listener) => Listeners[name] = Listeners.GetValueOrDefault(name) - listener;
}
