namespace Assets.Kestrune.Scripts;

/// <summary>Variations of a colour.</summary>
public static class ColorExtensions
{
    public static Color Alpha(this Color color, float alpha) => color.WithAlpha(alpha);
}
