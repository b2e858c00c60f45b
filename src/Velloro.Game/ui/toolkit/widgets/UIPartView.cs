namespace Assets.Kestrune.Scripts.UI;

/// <summary>Shows one part in its rank's frame, with its stars and how many there are of it.</summary>
public sealed class UIPartView : Behaviour
{
    public required Image icon;
    public required Sprite randomIcon;
    public required Image background;
    public required Image[] rankStars;
    public Label? label;

    /// <param name="count">Negative leaves the label as it is.</param>
    public void Set(Part? part, int count = -1) => Set(part, 0, count);

    /// <param name="required">Shown after the count, if there is a requirement.</param>
    public void Set(Part? part, int required, int count)
    {
        background.Sprite = part is null ? null : Config.UI.RankFrame(part.rank);
        icon.Sprite = part?.icon;
        rankStars.ShowPartRank(part?.rank);
        if (part is null) label?.Text = "";
        else if (count >= 0) label?.Text = required > 0 ? $"{count} / {required}" : $"{count}";
    }

    /// <summary>Stands for a part that is yet to be drawn.</summary>
    public void SetRandom()
    {
        Set(null);
        icon.Sprite = randomIcon;
    }
}
