namespace Assets.Kestrune.Scripts.UI;

/// <summary>The tile that offers one more task slot. Its grid switches it off and on at every change of the data.</summary>
public sealed class TaskSlotAddButton : Behaviour
{
    public required Label priceLabel;

    /// <summary>The price's colour, and its colour while the gems fall short of it.</summary>
    public required Color priceColor, shortColor;

    static int Price => Config.Resources.PriceOfExtraTaskSlot(Database.Instance.TotalTaskSlots);

    Button button => (Button)Owner;

    public async void OnClick()
    {
        if (Database.Instance.Gems >= Price) await Store.PurchaseExtraTaskSlot();
    }

    protected override void OnCreated() => button.OnClick(OnClick);

    protected override void OnEnabled()
    {
        var affordable = Database.Instance.Gems >= Price;
        (priceLabel.Text, priceLabel.Color) = (Price.ToString("N0"), affordable ? priceColor : shortColor);
        button.Interactable = Database.Instance.TotalTaskSlots < Config.MaxTaskSlot && affordable;
    }
}
