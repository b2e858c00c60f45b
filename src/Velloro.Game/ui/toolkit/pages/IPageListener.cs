namespace Assets.Kestrune.Scripts.UI;

/// <summary>A behaviour on or under a page that wants to hear of its coming and going; it implements what it needs.</summary>
public interface IPageListener
{
    void OnPageWillAppear(UIPage page) { }
    void OnPageDidAppear(UIPage page) { }
    void OnPageWillDisapper(UIPage page) { }
    void OnPageDidDisapper(UIPage page) { }
}
