namespace Assets.Kestrune.Scripts.UI;

/// <summary>What breaking a unit up pays, as both the sell panel and the disassemble panel promise it.</summary>
public sealed class SellValueView
{
    public required Label coinsLabel, gemsLabel;
    public required UIPartView[] partViews;

    public void Show(Unit unit)
    {
        var value = Database.Instance.GetSellResource(unit);
        (coinsLabel.Text, gemsLabel.Text) = ($"{value.coins:N0}", $"{value.gems:N0}");
        foreach (var (view, pair) in partViews.Zip(value.parts)) view.Set(pair.part, pair.count);
    }
}
