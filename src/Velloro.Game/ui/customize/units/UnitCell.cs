namespace Assets.Kestrune.Scripts.UI;

/// <summary>One owned unit in a list.</summary>
public sealed class UnitCell : Cell
{
    public required Image portraitImage, equipedImage;
    public required Label nameText, levelText;
    public required Image[] rankStars;
    public required Color markedColor;

    public Unit Unit { get; private set; } = null!;

    public void SetUnit(Unit unit)
    {
        Unit = unit;
        nameText.Text = unit.Name;
        levelText.Text = $"lv {unit.level}";
        portraitImage.Sprite = unit.unitType.Portrait;
        rankStars.ShowUnitRank(unit.unitType.rank);
        equipedImage.Active = unit.IsEquipped;
    }

    /// <summary>Colours the equipped mark if this cell shows that unit.</summary>
    public void CheckAndMark(Unit? unit) => equipedImage.Color = Unit.Equals(unit) ? markedColor : Color.White;
}
