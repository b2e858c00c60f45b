/*
 * Ties a failure to the task it concerned, which the summary prints; when another exception is
 * wrapped, CauseOf picks the cause from it.
 */
namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>A timed task could not be completed.</summary>
public sealed class TaskException<T>(T task, TaskExceptionCause cause, Exception? inner = null)
    : OperationException<TaskExceptionCause>("Can not finish the task", cause, inner)
{
    public TaskException(T task, Exception inner) : this(task, CauseOf(inner, TaskExceptionCause.Canceled), inner) { }

    public T TryTask { get; set; } = task;

    protected override string Summary => $"Task Failure: {TryTask}";
}
