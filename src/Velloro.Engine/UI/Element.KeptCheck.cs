using SkiaSharp;

namespace Velloro.Engine.UI;

// A check for the lab: a part shown from its kept image must look as it would drawn live. Where it does not, its look misses
// something that its drawing depends on, and the player sees an old picture.
public partial class Element
{
    /// <summary>How far a channel may stray before a pixel counts as different.</summary>
    const int KeptTolerance = 8;

    /// <summary>
    /// While set, each part shown from a kept image is drawn live as well, and told here where the two differ, with the path
    /// to the smallest part that covers what differs. It costs a drawing and two reads of pixels each time.
    /// </summary>
    public static Action<string>? KeptDiffers { get; set; }

    void CheckKept(SKCanvas canvas, SKRectI area, float opacity)
    {
        using var fresh = SurfaceLike(canvas, area.Size);
        DrawInto(fresh, canvas, area, opacity);
        using SKBitmap shown = Pixels(kept!), drawn = Pixels(fresh);
        ReadOnlySpan<byte> one = shown.GetPixelSpan(), other = drawn.GetPixelSpan();
        var (differing, most) = (0, 0);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < one.Length; i++)
        {
            var by = Math.Abs(one[i] - other[i]);
            if (by <= KeptTolerance) continue;
            var pixel = new Vector2(area.Left + i / 4 % area.Width, area.Top + i / 4 / area.Width);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel + Vector2.One));
            (differing, most) = (differing + 1, Math.Max(most, by));
        }
        if (differing == 0) return;

        var changed = new SKRect(low.X, low.Y, high.X, high.Y);
        var culprit = SmallestCovering(changed) ?? this;
        KeptDiffers!($"{PathOf(culprit)} looks stale in the image kept of {PathOf(this)}: {differing} channels differ, "
            + $"by up to {most}, within {changed}");
    }

    static SKBitmap Pixels(SKSurface surface)
    {
        var info = surface.Canvas.DeviceClipBounds.Size;
        var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>The part here or below that draws itself and reaches over all that area with the least to spare.</summary>
    Element? SmallestCovering(SKRect changed)
    {
        var (draws, _) = KindOf(GetType());
        var best = draws && reach.Contains(changed) ? this : null;
        for (var i = 0; i < Children.Count; i++)
            if (ShownChild(i)?.SmallestCovering(changed) is { } inner && (best is null || Area(inner.reach) < Area(best.reach)))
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
