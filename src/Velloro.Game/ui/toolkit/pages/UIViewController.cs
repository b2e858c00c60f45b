/*
 * Receives page messages from UIPage.Send and passes the two appearing ones on as static events,
 * so subscribers need no reference to a controller.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>Sits above a scene's pages and republishes their changes as two static events.</summary>
public class UIViewController : Behaviour, IPageListener
{
    public bool clearNavigationHistoryWhenDisabled;

    /// <summary>
    /// Static, so it outlives the scene: subscribers must unsubscribe, as UIBackButtonBehaviour
    /// does when disabled.
    /// </summary>
    public static event EventHandler<UIPage>? OnPageWillChange;
    public static event EventHandler<UIPage>? OnPageDidChanged;

    public static UIViewController Instance { get; private set; } = null!;

    public UIPage? CurrentPage { get; private set; }

    public virtual void OnPageWillAppear(UIPage page) => OnPageWillChange?.Invoke(this, page);

    public virtual void OnPageDidAppear(UIPage page)
    {
        // Set before the event, so that handlers already see the new page.
        CurrentPage = page;
        OnPageDidChanged?.Invoke(this, page);
    }

    public virtual void OnPageWillDisapper(UIPage page) { }

    public virtual void OnPageDidDisapper(UIPage page) { }

    protected override void OnCreated() => Instance = this;

    protected override void OnDisabled()
    {
        if (clearNavigationHistoryWhenDisabled) Navigation.Clear();
    }
}
