using SkiaSharp;

namespace Velloro.Engine.UI;

// A check for the lab: a part shown from its kept image must look as it would drawn directly. Where it does not, its look misses
// something that its drawing depends on, and the player sees an old picture.
public partial class Element
{
    // The graphics card may smooth an edge a little differently from one drawing to the next; an old picture differs by
    // more, and over more pixels.
    const int ChannelTolerance = 32, PixelTolerance = 8;

    /// <summary>How far past its image, in pixels, a part is looked at for what the image cuts off.</summary>
    const int KeptMargin = 64;

    /// <summary>
    /// While set, each part shown from a kept image is drawn directly as well, and told here where the two differ, with the path
    /// to the smallest part that covers what differs. It costs a drawing and two reads of pixels each time.
    /// </summary>
    public static Action<string>? KeptDiffers { get; set; }

    void CheckKept(SKCanvas canvas, SKRectI area, float opacity)
    {
        // Drawn directly with room around, what lands outside the image is what the image cuts off.
        var around = SKRectI.Intersect(SKRectI.Inflate(area, KeptMargin, KeptMargin), canvas.DeviceClipBounds);
        using var fresh = SurfaceLike(canvas, around.Size);
        if (fresh is null) return;
        DrawInto(fresh, canvas, around, opacity);
        using SKBitmap shown = Pixels(kept!, area.Size), drawn = Pixels(fresh, around.Size);
        ReadOnlySpan<byte> was = shown.GetPixelSpan(), now = drawn.GetPixelSpan();
        Span<Difference> found = [new(), new()];
        for (var y = around.Top; y < around.Bottom; y++)
            for (var x = around.Left; x < around.Right; x++)
            {
                var inside = area.Contains(x, y);
                var at = ((y - around.Top) * around.Width + x - around.Left) * 4;
                var by = 0;
                for (var channel = 0; channel < 4; channel++)
                    by = Math.Max(by, inside ? Beyond(was, area, x, y, channel, now[at + channel]) : now[at + channel]);
                if (by > ChannelTolerance) found[inside ? 0 : 1].Add(x, y, by);
            }

        if (found[0].Pixels > PixelTolerance)
            KeptDiffers!($"{PathOf(SmallestCovering(found[0].Area, 0) ?? this)} looks stale in the image kept of {PathOf(this)}: "
                + found[0]);
        if (found[1].Pixels > PixelTolerance)
            KeptDiffers!($"{PathOf(SmallestCovering(found[1].Area, KeptMargin) ?? this)} reaches past the image kept of "
                + $"{PathOf(this)}: {found[1]}");
    }

    /// <summary>
    /// How far a channel lies outside what the pixels about the same place in the image hold: an edge smoothed a little
    /// differently moves within them, a changed part does not.
    /// </summary>
    static int Beyond(ReadOnlySpan<byte> image, SKRectI area, int x, int y, int channel, int value)
    {
        var (low, high) = (255, 0);
        for (var row = Math.Max(area.Top, y - 1); row <= Math.Min(area.Bottom - 1, y + 1); row++)
            for (var column = Math.Max(area.Left, x - 1); column <= Math.Min(area.Right - 1, x + 1); column++)
            {
                var held = image[((row - area.Top) * area.Width + column - area.Left) * 4 + channel];
                (low, high) = (Math.Min(low, held), Math.Max(high, held));
            }
        return Math.Max(0, Math.Max(low - value, value - high));
    }

    struct Difference
    {
        int left, top, right, bottom, most;

        public int Pixels { get; private set; }

        public readonly SKRect Area => new(left, top, right, bottom);

        public void Add(int x, int y, int by)
        {
            (left, top, right, bottom) = Pixels == 0
                ? (x, y, x + 1, y + 1)
                : (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            (Pixels, most) = (Pixels + 1, Math.Max(most, by));
        }

        public override readonly string ToString() => $"{Pixels} pixels differ, by up to {most}, within {Area}";
    }

    static SKBitmap Pixels(SKSurface surface, SKSizeI size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>The part here or below that draws itself and reaches over all that area with the least to spare.</summary>
    /// <param name="slack">How far past its reach a part may be found.</param>
    Element? SmallestCovering(SKRect changed, float slack)
    {
        var best = Draws(GetType()) && SKRect.Inflate(reach, slack, slack).Contains(changed) ? this : null;
        for (var i = 0; i < Children.Count; i++)
            if (ShownChild(i)?.SmallestCovering(changed, slack) is { } inner && (best is null || Area(inner.reach) < Area(best.reach)))
                best = inner;
        return best;
    }

    static float Area(SKRect rect) => rect.Width * rect.Height;

    static string PathOf(Element element)
    {
        var names = new List<string>();
        for (Element? at = element; at is not null; at = at.Container)
            names.Add(at.Name.Length > 0 ? $"{at.GetType().Name} '{at.Name}'" : at.GetType().Name);
        names.Reverse();
        return string.Join(" > ", names);
    }
}
