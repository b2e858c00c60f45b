using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>A rounded box, a sprite fitted into the element, or both, tinted by its colour and filled by an amount.</summary>
public class Image : Graphic
{
    SKColorFilter? tintFilter;
    SKColor filteredFor;

    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Image(Shape shape) => Shape = shape;

    public Sprite? Sprite { get; set; }
    public Shape? Shape { get; set; }
    public FillMode FillMode { get; set; }

    /// <summary>From 0 to 1; what is not a number counts as 0.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        if (!Enabled || FillAmount <= 0 || Color.A <= 0) return;
        var tint = Color.Faded(opacity);
        if (Shape is not null) DrawShape(canvas, Shape, tint);
        if (Sprite is not null) DrawSprite(canvas, Sprite, tint);
    }

    protected override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Sprite);
        look.Add(Shape);
        look.Add(FillMode);
        look.Add(Shape is not null && FillMode != FillMode.Radial ? FilledWidth : FillAmount);
        look.Add(Padding);
    }

    protected override float Overhang => Shape?.Glow is null ? base.Overhang : Shape.GlowReach;

    protected override float Overdraw => Shape?.Glow is null ? 1 : 3;

    void DrawShape(SKCanvas canvas, Shape shape, Color tint)
    {
        if (FillMode == FillMode.Radial)
        {
            var ring = SKRect.Inflate(SKRect.Create(Size.X, Size.Y), -shape.BorderWidth / 2, -shape.BorderWidth / 2);
            DrawClockwise(canvas, ring, FillAmount, Brush.Stroke(shape.Border * tint, shape.BorderWidth));
            return;
        }

        shape.Draw(canvas, Size with { X = FilledWidth }, tint);
    }

    // In whole units: a bar that creeps, as a long task's does, would otherwise look different on every frame, and so would
    // the panel around it, which could then never be kept as an image.
    float FilledWidth => FillAmount < 1 ? MathF.Round(Size.X * FillAmount) : Size.X;

    /// <summary>Strokes the circle in <paramref name="ring"/> clockwise from the top, for that share of a turn.</summary>
    protected static void DrawClockwise(SKCanvas canvas, SKRect ring, float share, SKPaint pen)
    {
        // The GPU draws an arc of a whole turn as any path, on the processor: a mask for each frame and size.
        if (share >= 1) canvas.DrawOval(ring, pen);
        else canvas.DrawArc(ring, -90, 360 * share, useCenter: false, pen);
    }

    void DrawSprite(SKCanvas canvas, Sprite sprite, Color tint)
    {
        var room = Padding.Shrink(new(Vector2.Zero, Size));
        var size = new Vector2(sprite.Aspect, 1) * Math.Min(room.Width / sprite.Aspect, room.Height);
        var area = new Rect(room.Center - size / 2, size).ToSkia();

        var saved = canvas.Save();
        if (FillAmount < 1) canvas.ClipRect(area with { Right = area.Left + area.Width * FillAmount });
        var paint = Brush.Fill(Color.White.WithAlpha(tint.A));
        paint.ColorFilter = FilterFor(tint.WithAlpha(1).ToSkia());
        sprite.Draw(canvas, area, paint);
        canvas.RestoreToCount(saved);
    }

    SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White) return null;
        if (tintFilter is not null && tint == filteredFor) return tintFilter;
        tintFilter?.Dispose();
        filteredFor = tint;
        return tintFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
