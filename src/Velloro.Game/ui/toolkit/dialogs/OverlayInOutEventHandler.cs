namespace Assets.Kestrune.Scripts.UI;

/// <summary>Sits on every modal dialog, so that the rest of the menu can tell whether one is up.</summary>
public sealed class OverlayInOutEventHandler : Behaviour
{
    static readonly List<OverlayInOutEventHandler> elements = [];

    public static bool IsOverlaped => elements.Count > 0;

    /// <summary>The dialog that opened last, and so lies over any others.</summary>
    public static OverlayInOutEventHandler? Topmost => IsOverlaped ? elements[^1] : null;

    public void OnShow()
    {
        if (elements.Contains(this)) return;
        elements.Add(this);
        if (elements.Count == 1) GameEvents.Send(UITriggerEvents.OnShowOverlay);
    }

    public void OnHide()
    {
        if (elements.Remove(this) && elements.Count == 0) GameEvents.Send(UITriggerEvents.OnHideOverlay);
    }

    protected override void OnCreated()
    {
        var element = (AnimatedElement)Owner;
        element.ShowStarted += OnShow;
        element.HideFinished += OnHide;
    }

    protected override void OnDisabled() => OnHide();
}
