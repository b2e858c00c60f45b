/*
 * Draws SVG art from bitmaps that are kept by pixel width. Named hands out one shared instance per
 * name, so all users of a picture share its bitmaps. Draw looks up the width it needs and
 * rasterises on a miss, while the SVG itself is parsed when Aspect or Rasterise first asks for it.
 * Releasing the cache drops bitmaps and parsed art but keeps the instances, which load again on
 * their next use.
 */
using SkiaSharp;
using Svg.Skia;

namespace Velloro.Engine;

/// <summary>Vector art, rasterised once for each size that it is shown at: drawing its paths every frame is slow.</summary>
sealed class SvgSprite(string name) : Sprite(name)
{
    const int MostSizesKept = 8;

    static readonly Dictionary<string, SvgSprite> Loaded = [];

    static readonly Rasters Rastered = new();

    readonly Dictionary<int, SKImage> imagesByWidth = [];
    SKSvg? svg;

    public override float Aspect => Picture.CullRect.Width / Picture.CullRect.Height;

    SKPicture Picture => (svg ??= SKSvg.CreateFromFile(ContentFolder.PathOf($"art/{Name}.svg"))).Picture!;

    public static SvgSprite Named(string name) =>
        Loaded.TryGetValue(name, out var sprite) ? sprite : Loaded[name] = new SvgSprite(name);

    public override void Draw(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        // Widths are whole pixels: at a scale of 2/3, an area 100 units wide needs 67.
        var width = Math.Clamp((int)MathF.Ceiling(area.Width * Screen.Scale), 1, 4096);
        if (!imagesByWidth.TryGetValue(width, out var image))
        {
            // A ninth width empties the whole set, which bounds the memory of a sprite whose size
            // is animated.
            if (imagesByWidth.Count == MostSizesKept)
            {
                foreach (var old in imagesByWidth.Values) old.Dispose();
                imagesByWidth.Clear();
            }
            image = imagesByWidth[width] = Rasterise(width);
        }
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    // Bounded for each picture, by the sizes it is shown at.
    sealed class Rasters() : Cache("art", CacheUnit.Pictures)
    {
        public override long Held => Loaded.Sum(pair => pair.Value.imagesByWidth.Count);

        public override void Release()
        {
            foreach (var (_, sprite) in Loaded)
            {
                foreach (var image in sprite.imagesByWidth.Values) image.Dispose();
                sprite.imagesByWidth.Clear();
                sprite.svg?.Dispose();
                sprite.svg = null;
            }
        }
    }

    SKImage Rasterise(int width)
    {
        var height = Math.Max(1, (int)MathF.Round(width / Aspect));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        // Each axis has its own factor because the height was rounded.
        surface.Canvas.Scale(width / Picture.CullRect.Width, height / Picture.CullRect.Height);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
