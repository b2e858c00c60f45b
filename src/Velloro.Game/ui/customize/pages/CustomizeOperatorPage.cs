namespace Assets.Kestrune.Scripts.UI;

/// <summary>The page on which operators are hired.</summary>
public sealed class CustomizeOperatorPage : UIPage
{
    public override UIPageType Type => UIPageType.Operator;
}
