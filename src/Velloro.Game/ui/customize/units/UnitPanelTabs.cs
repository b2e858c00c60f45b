namespace Assets.Kestrune.Scripts.UI;

/// <summary>Lets several detail panels share one list of units: the open one is the list's reactor.</summary>
public sealed class UnitPanelTabs : Behaviour
{
    public required UnitCellArranger list;

    /// <summary>The first is open at the start.</summary>
    public required (Button Button, Image Underline, UnitReactor Panel)[] tabs;

    protected override void OnCreated()
    {
        foreach (var tab in tabs) tab.Button.Clicked += () => Open(tab.Panel);
    }

    protected override void OnEnabled() => Open(tabs[0].Panel);

    void Open(UnitReactor panel)
    {
        foreach (var tab in tabs) tab.Panel.Owner.Active = tab.Underline.Enabled = tab.Panel == panel;
        list.reactor = panel;
        list.cells.ElementAtOrDefault(list.SelectedIndex)?.CheckSelected();
    }
}
