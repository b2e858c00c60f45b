namespace Assets.Kestrune.Scripts.UI;

/// <summary>
/// Sits on an animated element and turns its animations into page messages, for the listeners on and under the page and
/// for the view controller above it.
/// </summary>
public class UIPage : Behaviour
{
    /// <summary>The page that finished showing last; it stays when that page hides.</summary>
    public static UIPage? CurrentPage { get; private set; }

    /// <summary>The type of <see cref="CurrentPage"/>, also once its scene has gone; Home before any page has shown.</summary>
    public static UIPageType CurrentPageType => CurrentPage?.Type ?? UIPageType.Home;

    public virtual UIPageType Type => UIPageType.None;

    public AnimatedElement Element => (AnimatedElement)Owner;

    protected override void OnEnabled()
    {
        Element.ShowStarted += _onPageWillAppear;
        Element.ShowFinished += _onPageDidAppear;
        Element.HideStarted += _onPageWillDisapper;
        Element.HideFinished += _onPageDidDisapper;
    }

    protected override void OnDisabled()
    {
        Element.ShowStarted -= _onPageWillAppear;
        Element.ShowFinished -= _onPageDidAppear;
        Element.HideStarted -= _onPageWillDisapper;
        Element.HideFinished -= _onPageDidDisapper;
    }

    protected virtual void _onPageWillDisapper() => Send(listener => listener.OnPageWillDisapper(this));

    protected virtual void _onPageDidDisapper() => Send(listener => listener.OnPageDidDisapper(this));

    void _onPageWillAppear() => Send(listener => listener.OnPageWillAppear(this));

    void _onPageDidAppear()
    {
        CurrentPage = this;
        Send(listener => listener.OnPageDidAppear(this));
    }

    void Send(Action<IPageListener> message)
    {
        foreach (var listener in Owner.FindAll<IPageListener>()) Log.Guard(listener, message);
        if (Owner.Parent?.FindInParent<UIViewController>() is { } controller) message(controller);
    }
}
