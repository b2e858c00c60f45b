namespace Assets.Kestrune.Scripts;

/// <summary>The notification templates. The one constructed last is the one in use.</summary>
public sealed class NotificationNames
{
    public const string YesButton = "UIB - YesButton";
    public const string NoButton = "UIB - NoButton";

    static NotificationNames instance = null!;

    public required Func<Notification> commonDialog, yesNoDialog, inGameMyTeam, inGameEnemyTeam, small;

    public NotificationNames() => instance = this;

    public static Func<Notification> CommonDialog => instance.commonDialog;

    /// <summary>Has buttons named <see cref="YesButton"/> and <see cref="NoButton"/>, and no other way to close.</summary>
    public static Func<Notification> YesNoDialog => instance.yesNoDialog;

    public static Func<Notification> InGameMyTeam => instance.inGameMyTeam;
    public static Func<Notification> InGameEnemyTeam => instance.inGameEnemyTeam;
    public static Func<Notification> Small => instance.small;
}
