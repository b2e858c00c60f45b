namespace Assets.Kestrune.Scripts;

/// <summary>Runs actions from any thread on the game's, in the order in which they came.</summary>
public sealed class ThreadUtils : Behaviour
{
    static readonly Queue<Action> actions = [];

    public static void Enqueue(Action action)
    {
        lock (actions)
            actions.Enqueue(action);
    }

    protected override void OnFrame()
    {
        lock (actions)
        {
            while (actions.TryDequeue(out var action))
                action();
        }
    }
}
