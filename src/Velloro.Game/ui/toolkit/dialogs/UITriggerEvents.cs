/*
 * Keeps the event names in one place, since GameEvents.Send takes a plain string and a misspelt
 * name would not be caught by the compiler.
 */
namespace Assets.Kestrune.Scripts;

/// <summary>The names of the game events.</summary>
public static class UITriggerEvents
{
    public const string FadeIn = "com.kestrune.FadeIn";
    public const string FadeOut = "com.kestrune.FadeOut";
    public const string ShowWaitIndicator = "com.kestrune.ShowWaitIndicator";
    public const string HideWaitIndicator = "com.kestrune.HideWaitIndicator";
    public const string ShowConnectionError = "com.kestrune.ShowConnectionError";
    public const string HideConnectionError = "com.kestrune.HideConnectionError";
    public const string HideGameSceneCanvas = "com.kestrune.HideGameSceneCanvas";
    public const string DB_DataChanged = "com.kestrune.Database.DataChanged";
    /// <summary>
    /// Sent when the first dialog opens, not for further ones over it; its counterpart follows when
    /// the last has gone.
    /// </summary>
    public const string OnShowOverlay = "com.kestrune.ui.events.OnShowOverlay";
    public const string OnHideOverlay = "com.kestrune.ui.events.OnHideOverlay";
}
