using SkiaSharp;

namespace Velloro.Scenes.Result;

/// <summary>The winning share of the box draw's ring. Its ends are square, or a near miss would look like a hit.</summary>
sealed class ChanceArc : Image
{
    public const float Thickness = 24;

    // The widest halo straddles the ring's outer edge.
    protected override float Overhang => Thickness + 2;

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        var circle = SKRect.Inflate(SKRect.Create(Size.X, Size.Y), -Thickness / 2, -Thickness / 2);
        foreach (var (halo, alpha) in (ReadOnlySpan<(float, float)>)[(24, 0.07f), (12, 0.16f), (0, 1)])
        {
            var paint = Brush.Stroke(Color.Faded(alpha * opacity), Thickness + halo);
            paint.StrokeCap = SKStrokeCap.Butt;
            DrawClockwise(canvas, circle, FillAmount, paint);
        }
    }
}
