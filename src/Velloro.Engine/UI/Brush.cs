using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>One paint, set up afresh for each draw so that drawing allocates nothing. It is good until the next call.</summary>
public static class Brush
{
    static readonly SKPaint Paint = new();
    static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    public static SKPaint Fill(Color color)
    {
        Paint.Reset();
        Paint.IsAntialias = true;
        Paint.Color = color.ToSkia();
        return Paint;
    }

    public static SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        (Paint.Style, Paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (Paint.StrokeCap, Paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return Paint;
    }

    /// <summary>Turns what the paint draws into a soft glow that reaches about that far.</summary>
    public static SKPaint Blurred(this SKPaint paint, float reach)
    {
        if (!Blurs.TryGetValue(reach, out var blur)) Blurs[reach] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach / 2);
        paint.MaskFilter = blur;
        return paint;
    }
}
