namespace Velloro.Engine.UI;

/// <summary>What lies over what, from the bottom.</summary>
public enum Layer { Scene, Dialogs, Spotlight, Alerts, Fade, Wait, Notifications }
