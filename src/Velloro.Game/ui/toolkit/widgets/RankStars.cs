namespace Assets.Kestrune.Scripts.UI;

/// <summary>Lights as many of a row of stars as a rank is high. With no rank, the row is hidden.</summary>
public static class RankStars
{
    extension(Image[] stars)
    {
        public void ShowUnitRank(int? rank) => Show(stars, rank, Config.UI.unitRankStarOnColor, Config.UI.unitRankStarOffColor);

        public void ShowPartRank(int? rank) => Show(stars, rank, Config.UI.partRankStarOnColor, Config.UI.partRankStarOffColor);
    }

    static void Show(Image[] stars, int? rank, Color on, Color off)
    {
        for (var i = 0; i < stars.Length; i++) (stars[i].Enabled, stars[i].Color) = (rank is not null, i < rank ? on : off);
    }
}
