/*
 * Shows a type group's portrait and name, and keeps the group for UnitBuilder.Set to read when the
 * cell is chosen.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>One model of robot in the factory's list.</summary>
public sealed class UnitTypeCell : Cell
{
    public required Image portraitImage;
    public required Label nameLabel;

    public UnitTypeGroup UnitType { get; private set; } = null!;

    public void Set(UnitTypeGroup unitType)
    {
        (UnitType, portraitImage.Sprite) = (unitType, unitType.Portrait);
        Owner.Name = nameLabel.Text = unitType.name;
    }
}
