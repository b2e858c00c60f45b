/*
 * Carries the item that could not be had, of whatever type T, together with the cause.
 */
namespace Assets.Kestrune.Scripts.Exceptions;

/// <summary>Something could not be bought, built or claimed.</summary>
public sealed class PurchaseException<T>(T item, PurchaseExceptionCause cause, Exception? inner = null)
    : OperationException<PurchaseExceptionCause>("Purchase Failed", cause, inner)
{
    /// <summary>
    /// Derives the cause from the failure underneath: a TaskCanceledException gives Canceled,
    /// anything else the enumeration's zero value.
    /// </summary>
    public PurchaseException(T item, Exception inner) : this(item, CauseOf(inner, PurchaseExceptionCause.Canceled), inner) { }

    public T TryPurchaseItem { get; set; } = item;

    protected override string Summary => $"Purchase Failed: {TryPurchaseItem}";
}
