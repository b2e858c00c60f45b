namespace Assets.Kestrune.Scripts.UI;

/// <summary>The page on which units are built, upgraded and given up.</summary>
public sealed class CustomizeUnitManagementPage : UIPage
{
    public override UIPageType Type => UIPageType.Units;
}
