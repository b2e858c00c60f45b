namespace Velloro.Engine;

/// <summary>Two ways not to wait for how a task turns out.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a procedure run on unawaited; its failure is logged rather than lost.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>Waits for work whose failure changes nothing for the caller.</summary>
    public static async Task IgnoreFailure(this Task task) =>
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
}
