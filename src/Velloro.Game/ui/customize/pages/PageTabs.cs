namespace Assets.Kestrune.Scripts.UI;

/// <summary>Moves between the customise scene's pages, and keeps the title and the lit tab in step with them.</summary>
public sealed class PageTabs : Behaviour
{
    public required Label title;
    public required UIBackButtonBehaviour backButton;

    /// <summary>Each page, its title, and what lies over its tab while it is open.</summary>
    public required (UIPage Page, string Title, AnimatedElement Highlight)[] tabs;

    UIPage? current;

    /// <summary>Tabs stand side by side, so moving between them leaves no way back: Back leaves the scene from any of them.</summary>
    public void Open(UIPageType type)
    {
        var page = tabs.Single(tab => tab.Page.Type == type).Page;
        if (page == current) return;
        current?.Element.Hide();
        page.Element.Show();
    }

    public void Back() => backButton.OnBackButtonTapped();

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
