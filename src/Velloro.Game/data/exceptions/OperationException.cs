namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>A refused or failed operation of the player's. The screens choose their texts by its cause.</summary>
public abstract class OperationException<TCause>(string message, TCause cause, Exception? inner) : Exception(message, inner)
    where TCause : struct, Enum
{
    public TCause Cause { get; set; } = cause;

    /// <summary>What went wrong and with which item.</summary>
    protected abstract string Summary { get; }

    public override string ToString() => $"{Summary}, Cause: {InnerException?.Message ?? Cause.ToString()}";

    /// <summary>The cause for a failure underneath. Every cause enumeration starts with its unknown one.</summary>
    protected static TCause CauseOf(Exception inner, TCause canceled) => inner is TaskCanceledException ? canceled : default;
}
