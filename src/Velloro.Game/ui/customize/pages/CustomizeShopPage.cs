namespace Assets.Kestrune.Scripts.UI;

/// <summary>The page on which coins, gems and surprise packs are bought.</summary>
public sealed class CustomizeShopPage : UIPage
{
    public override UIPageType Type => UIPageType.Shop;
}
