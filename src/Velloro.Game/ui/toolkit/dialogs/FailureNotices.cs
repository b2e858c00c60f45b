/*
 * Turns the cause carried by a failed operation's exception into a notice for the player. Each
 * public wrapper fits one kind of operation and passes its table of causes, titles and messages to
 * ShowNotice, which does the search. A cause left out of a table is not an error: it ends in the
 * general server notice, so a new cause needs a row in each wrapper where it should have its own
 * words.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Tells the player why an operation failed.</summary>
public static class FailureNotices
{
    const string WorkshopTitle = "Can't Build Unit";

    /// <summary>
    /// Read at each call, so the notices use the texts that Config.Script holds at that moment.
    /// </summary>
    static TextScripts Texts => Config.Script;

    /// <summary>Shows the notice listed for the failure's cause, or the server error if none is.</summary>
    public static void ShowNotice<TCause>(
        this OperationException<TCause> failure, params ReadOnlySpan<(TCause Cause, string Title, string Message)> notices)
        where TCause : struct, Enum
    {
        foreach (var (cause, title, message) in notices)
        {
            // The first matching row wins, and a later row for the same cause is not reached.
            // Equals is used because == is not defined for a generic enum type.
            if (!cause.Equals(failure.Cause)) continue;
            UIUtilis.ShowNotification(title, message);
            return;
        }
        UIUtilis.ShowServerError();
    }

    /// <summary>For a build or an upgrade that did not start.</summary>
    public static void ShowWorkshopNotice<TItem>(this PurchaseException<TItem> failure) => failure.ShowNotice(
        (PurchaseExceptionCause.NotEnoughCoins, WorkshopTitle, Texts.notEnoughCoins),
        (PurchaseExceptionCause.NotEnoughGems, WorkshopTitle, Texts.notEnoughGems),
        (PurchaseExceptionCause.NotEnoughParts, WorkshopTitle, Texts.notEnoughParts),
        (PurchaseExceptionCause.NotEnoughCapacity, WorkshopTitle, Texts.taskSlotIsFull));

    /// <summary>
    /// The caller names the failed purchase in the title. NotEnoughParts, for one, has no row here
    /// and shows the server error.
    /// </summary>
    public static void ShowShopNotice<TItem>(this PurchaseException<TItem> failure, string title) => failure.ShowNotice(
        (PurchaseExceptionCause.NotEnoughCoins, title, Texts.notEnoughCoins),
        (PurchaseExceptionCause.NotEnoughGems, title, Texts.notEnoughGems),
        (PurchaseExceptionCause.Canceled, title, Texts.purchaseCanceled));

    /// <summary>
    /// NotReady is told to the player as having no further slot to add.
    /// </summary>
    public static void ShowTaskSlotNotice(this PurchaseException<int> failure) => failure.ShowNotice(
        (PurchaseExceptionCause.NotEnoughGems, Texts.taskAddSlotFailureTitle, Texts.notEnoughGems),
        (PurchaseExceptionCause.NotReady, Texts.taskAddSlotFailureTitle, Texts.taskAddSlotFull));

    /// <summary>
    /// Covers both ways of completing a task: paying for one that has already finished, and
    /// collecting one too early.
    /// </summary>
    public static void ShowTaskNotice(this TaskException<MyTask> failure) => failure.ShowNotice(
        (TaskExceptionCause.NotEnoughGems, Texts.taskFinishFailureTitle, Texts.notEnoughGems),
        (TaskExceptionCause.AlreadyFinished, Texts.taskFinishFailureTitle, Texts.taskAlreadyFinished),
        (TaskExceptionCause.NotYetFinished, Texts.taskFinishFailureTitle, Texts.taskNotYetFinished));

    public static void ShowSaleNotice(this SellException<Unit> failure) => failure.ShowNotice(
        (SellExceptionCause.CurrentUsing, Texts.disassembleErrorTitle, Texts.disassembleErrorCurrentUsingMessage),
        (SellExceptionCause.NotAllowed, Texts.disassembleErrorTitle, Texts.disassembleErrorNotAllowedMessage),
        (SellExceptionCause.NotOwned, Texts.disassembleErrorTitle, Texts.disassembleErrorNotOwendMessage));
}
