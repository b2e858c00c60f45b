using System.Text;
using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>Measures and shapes one line of text in the game's font, and in the system's for the scripts it lacks.</summary>
public static class Fonts
{
    static readonly Dictionary<(int Rune, bool Bold), (SKFont Font, ushort Glyph, float Advance)> Glyphs = [];
    static readonly Dictionary<string, SKFont> Loaded = [];

    /// <summary>The height of a capital at size 1; a line is centred by it.</summary>
    public const float CapHeight = 0.68f;

    public static float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += GlyphOf(rune, bold).Advance;
        return width * size;
    }

    /// <summary>Adds the line to a blob, from a point on its baseline.</summary>
    public static void Append(SKTextBlobBuilder blob, ReadOnlySpan<char> text, float size, bool bold, Vector2 origin)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var (font, glyph, advance) = GlyphOf(rune, bold);
            font.Size = size;
            blob.AddPositionedRun([glyph], font, [new SKPoint(origin.X, origin.Y)]);
            origin.X += advance * size;
        }
    }

    static (SKFont Font, ushort Glyph, float Advance) GlyphOf(Rune rune, bool bold)
    {
        if (Rune.IsControl(rune)) rune = new(' ');
        if (Glyphs.TryGetValue((rune.Value, bold), out var known)) return known;

        var file = bold ? "fonts/Play-Bold.ttf" : "fonts/Play-Regular.ttf";
        var font = FontOf(file, () => SKTypeface.FromFile(ContentFolder.PathOf(file)) ?? SKTypeface.Default);
        if (font.GetGlyph(rune.Value) == 0 && SKFontManager.Default.MatchCharacter(rune.Value) is { } fallback)
            font = FontOf(fallback.FamilyName, () => fallback);

        const float referenceSize = 100;
        font.Size = referenceSize;
        var glyph = font.GetGlyph(rune.Value);
        return Glyphs[(rune.Value, bold)] = (font, glyph, font.MeasureText([glyph]) / referenceSize);
    }

    static SKFont FontOf(string key, Func<SKTypeface> load) => Loaded.TryGetValue(key, out var font)
        ? font
        : Loaded[key] = new(load()) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
}
