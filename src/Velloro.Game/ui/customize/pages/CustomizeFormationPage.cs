namespace Assets.Kestrune.Scripts.UI;

/// <summary>The page on which the battle team is arranged.</summary>
public sealed class CustomizeFormationPage : UIPage
{
    public override UIPageType Type => UIPageType.Formation;
}
