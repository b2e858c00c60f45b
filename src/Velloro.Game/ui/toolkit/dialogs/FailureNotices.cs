namespace Assets.Kestrune.Scripts.UI;

/// <summary>Tells the player why an operation failed.</summary>
public static class FailureNotices
{
    /// <summary>Shows the notice listed for the failure's cause, or the server error if none is.</summary>
    public static void ShowNotice<TCause>(
        this OperationException<TCause> failure, params ReadOnlySpan<(TCause Cause, string Title, string Message)> notices)
        where TCause : struct, Enum
    {
        foreach (var (cause, title, message) in notices)
        {
            if (!cause.Equals(failure.Cause)) continue;
            UIUtilis.ShowNotification(title, message);
            return;
        }
        UIUtilis.ShowServerError();
    }
}
