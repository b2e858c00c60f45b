using System.Runtime.CompilerServices;

namespace Velloro.Engine;

/// <summary>Makes an <see cref="Until"/> awaitable. With an owner, the wait never resumes once the owner is destroyed.</summary>
public readonly struct UntilAwaiter(Until until, Behaviour? owner) : INotifyCompletion
{
    public bool IsCompleted => owner is not { IsDestroyed: true } && until.Condition?.Invoke() == true;

    public UntilAwaiter GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => new Routine(Steps(until, owner, continuation), owner).Start();

    static IEnumerator<Until?> Steps(Until until, Behaviour? owner, Action continuation)
    {
        if (owner is { IsDestroyed: true }) yield break;
        yield return until;
        continuation();
    }
}
