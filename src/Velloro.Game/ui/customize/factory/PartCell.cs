/*
 * Shows one owned part with its count, and keeps the Part so that UnitBuilder.Set can read it from
 * the chosen cell.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>One owned part in the factory's list.</summary>
public sealed class PartCell : Cell
{
    public required Image icon, border;
    public required Label label;
    public required Image[] rankStars;

    /// <summary>
    /// Null until Set has run, whatever its type says.
    /// </summary>
    public Part Part { get; private set; } = null!;

    public void Set(Part part, int count)
    {
        (Part, Owner.Name) = (part, part.displayName);
        (icon.Sprite, border.Sprite, label.Text) = (part.icon, Config.UI.RankFrame(part.rank), $"{count}");
        rankStars.ShowPartRank(part.rank);
    }

    public override void HighlightCell()
    {
        base.HighlightCell();
        border.Alpha = 1;
    }

    /// <summary>
    /// Counterpart of HighlightCell: the border drops to 0.8 alpha.
    /// </summary>
    public override void DeHighlightCell()
    {
        base.DeHighlightCell();
        border.Alpha = 0.8f;
    }
}
