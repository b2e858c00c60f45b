/*
 * Ties a failed sale to the item it concerned, which the summary prints; when another exception is
 * wrapped, CauseOf picks the cause from it.
 */
namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>Something could not be sold or broken up.</summary>
public sealed class SellException<T>(T item, SellExceptionCause cause, Exception? inner = null)
    : OperationException<SellExceptionCause>("Failure to sell", cause, inner)
{
    public SellException(T item, Exception inner) : this(item, CauseOf(inner, SellExceptionCause.Canceled), inner) { }

    public T TrySellingItem { get; set; } = item;

    protected override string Summary => $"Failure to sell: {TrySellingItem}";
}
