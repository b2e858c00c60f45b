/*
 * Ties a refresh or claim failure to its quest; a wrapped exception goes through CauseOf for its
 * cause, and the summary prints N/A without a quest or type.
 */
namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>A quest could not be refreshed or claimed.</summary>
public sealed class QuestException(string message, QuestExceptionCause cause, Quest? quest, Exception? inner = null)
    : OperationException<QuestExceptionCause>(message, cause, inner)
{
    public QuestException(string message, Exception inner, Quest? quest)
        : this(message, CauseOf(inner, QuestExceptionCause.Canceled), quest, inner) { }

    public Quest? Quest { get; } = quest;

    protected override string Summary => $"Quest Failure: {Quest?.Type?.name ?? "N/A"}";
}
