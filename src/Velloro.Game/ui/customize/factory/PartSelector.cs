/*
 * Draws a part slot for UnitBuilder, which calls Set for a filled slot and Clear for an empty one.
 */
namespace Assets.Kestrune.Scripts.UI;

/// <summary>One of a build's part slots: how many of the part are owned, over how many the build takes.</summary>
public sealed class PartSelector(Shape shape) : Button(shape)
{
    public required Image partIcon, border;
    public required Label label;
    public required Image[] rankStars;
    public required Color defaultColor, defaultTextColor;

    public void Clear()
    {
        partIcon.Sprite = border.Sprite = null;
        (label.Text, label.Color, Color) = ("", defaultTextColor, defaultColor);
        rankStars.ShowPartRank(null);
    }

    public void Set(Part part, int usage, int count)
    {
        (partIcon.Sprite, border.Sprite) = (part.icon, Config.UI.RankFrame(part.rank));
        // With 1 owned and 2 used the slot reads "1 / 2" in the warning colour; at 2 / 2 the
        // default colours return.
        label.Text = $"{count} / {usage}";
        Color = count < usage ? Config.UI.warningColor : defaultColor;
        label.Color = count < usage ? Config.UI.warningColor : defaultTextColor;
        rankStars.ShowPartRank(part.rank);
        // A star is active while its index is below the rank, so rank 2 leaves the first two on.
        for (var i = 0; i < rankStars.Length; i++) rankStars[i].Active = i < part.rank;
    }
}
