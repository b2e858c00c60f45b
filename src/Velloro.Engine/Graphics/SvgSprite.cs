using SkiaSharp;
using Svg.Skia;

namespace Velloro.Engine;

/// <summary>Vector art, rasterised once for each size that it is shown at: drawing its paths every frame is slow.</summary>
sealed class SvgSprite(string name) : Sprite(name)
{
    const int MostSizesKept = 8;

    readonly Dictionary<int, SKImage> imagesByWidth = [];
    SKSvg? svg;

    public override float Aspect => Picture.CullRect.Width / Picture.CullRect.Height;

    SKPicture Picture => (svg ??= SKSvg.CreateFromFile(ContentFolder.PathOf($"art/{Name}.svg"))).Picture!;

    public override void Draw(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        var width = Math.Clamp((int)MathF.Ceiling(area.Width * Screen.Scale), 1, 4096);
        if (!imagesByWidth.TryGetValue(width, out var image))
        {
            if (imagesByWidth.Count == MostSizesKept)
            {
                foreach (var old in imagesByWidth.Values) old.Dispose();
                imagesByWidth.Clear();
            }
            image = imagesByWidth[width] = Rasterise(width);
        }
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private protected override void Drop()
    {
        foreach (var image in imagesByWidth.Values) image.Dispose();
        imagesByWidth.Clear();
        svg?.Dispose();
        svg = null;
    }

    SKImage Rasterise(int width)
    {
        var height = Math.Max(1, (int)MathF.Round(width / Aspect));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Picture.CullRect.Width, height / Picture.CullRect.Height);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
