namespace Velloro.Scenes.Models;

/// <summary>Flat marks that a pattern draws, sharp at any size.</summary>
public static class Decals
{
    const string SoftDisc = "vec4 pattern(vec2 p) { return vec4(1.0, 1.0, 1.0, 1.0 - smoothstep(0.55, 1.0, length(p))); }";

    /// <summary>A square around the origin, for a pattern that fills a circle of this radius.</summary>
    public static SpriteVisual Round(string pattern, float radius, Color color, int order = 0, float glow = 0) =>
        new() { Material = Material.Flat(pattern, glow: glow), Size = new Vector2(2 * radius), Color = color, Order = order };

    public static SceneObject Shadow(float radius) =>
        new SceneObject("Shadow").With(Round(SoftDisc, radius, Color.Hex(0x02040C, 0.6f), order: -1));
}
