namespace Assets.Kestrune.Scripts.UI;

/// <summary>Moves between the customise scene's pages, and keeps the title and the lit tab in step with them.</summary>
public sealed class PageTabs : Behaviour
{
    public required Label title;
    public required UIBackButtonBehaviour backButton;

    /// <summary>Each page, its title, and what lies over its tab while it is open.</summary>
    public required (UIPage Page, string Title, AnimatedElement Highlight)[] tabs;

    UIPage? current;

    public void Open(UIPageType type)
    {
        var page = tabs.Single(tab => tab.Page.Type == type).Page;
        if (current is null) page.Element.Show();
        else Navigation.Go(current.Element, page.Element);
    }

    /// <summary>Returns to the page before this one; from the first, leaves the scene.</summary>
    public void Back()
    {
        backButton.OnBackButtonTapped();
        Navigation.Back();
    }

    protected override void OnEnabled() => UIViewController.OnPageWillChange += OnPageWillChange;

    protected override void OnFirstFrame() => Open(MainMenuScript.Instance.ShopEntryPage);

    protected override void OnDisabled() => UIViewController.OnPageWillChange -= OnPageWillChange;

    void OnPageWillChange(object? sender, UIPage page)
    {
        current = page;
        title.Text = tabs.Single(tab => tab.Page == page).Title;
        foreach (var tab in tabs)
        {
            if (tab.Page == page) tab.Highlight.Show();
            else tab.Highlight.Hide();
        }
    }
}
