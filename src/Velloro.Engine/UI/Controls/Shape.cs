using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>The look of a rounded box. A radius of half the shorter side or more makes a pill or a disc.</summary>
public sealed record Shape(Color Fill, float Radius = 0)
{
    public const float Round = 9999;

    const int MostGradients = 256, MostHalos = 64;

    static readonly SKPathEffect Dashes = SKPathEffect.CreateDash([11, 12], 0);
    static readonly Made<(Color Top, Color Bottom, int Height), SKShader> Gradients =
        new("gradients", CacheUnit.Shaders, MostGradients);
    static readonly Made<(Vector2 Size, float Radius, float Resolution), SKImage> Halos =
        new("halos", CacheUnit.Pictures, MostHalos);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>The fill runs from <see cref="Fill"/> at the top to this.</summary>
    public Color? FillBottom { get; init; }

    public Color Border { get; init; }
    public float BorderWidth { get; init; }
    public bool Dashed { get; init; }

    /// <summary>A soft halo under the box.</summary>
    public Color? Glow { get; init; }

    /// <summary>How far the halo reaches outside the box: three deviations of its blur.</summary>
    public const float GlowReach = GlowBlur * 1.5f + 3;

    const float GlowBlur = 18;

    public Shape Outlined(Color border, float width = 2) => this with { Border = border, BorderWidth = width };

    /// <summary>Draws the box from the origin, with every colour multiplied by the tint.</summary>
    public void Draw(SKCanvas canvas, Vector2 size, Color tint)
    {
        var area = SKRect.Create(size.X, size.Y);
        var radius = Math.Min(Radius, Math.Min(size.X, size.Y) / 2);
        if (Glow is { } glow) DrawHalo(canvas, size, radius, glow * tint);
        if (Fill.A > 0 || FillBottom is not null) canvas.DrawRoundRect(area, radius, radius, FillPaint(size.Y, tint));
        if (BorderWidth <= 0) return;

        var stroke = Brush.Stroke(Border * tint, BorderWidth);
        if (Dashed) stroke.PathEffect = Dashes;
        radius = Math.Max(0, radius - BorderWidth / 2);
        canvas.DrawRoundRect(SKRect.Inflate(area, -BorderWidth / 2, -BorderWidth / 2), radius, radius, stroke);
    }

    /// <summary>
    /// Blurs the halo once, in one channel that the paint colours, and shows it from there. Blurred as it is drawn, it would be
    /// a mask made anew whenever its size in pixels changes, as on every frame of a zoom. It is blurred on the processor: on
    /// the graphics card, a software renderer takes most of a frame over the first halo that a screen shows.
    /// </summary>
    static void DrawHalo(SKCanvas canvas, Vector2 size, float radius, Color color)
    {
        var matrix = canvas.TotalMatrix;
        var scale = MathF.Sqrt(Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        // In steps of half a pixel a unit, rounded up: a zoom within a step is shown from one halo, never enlarged by much.
        var key = (size, radius, Resolution: Math.Max(0.5f, MathF.Ceiling(scale * 2) / 2));
        if (Halos[key] is not { } halo)
        {
            if (BlurHalo(size, radius, key.Resolution) is not { } made) return;
            halo = Halos.Keep(key, made);
        }
        canvas.DrawImage(halo, SKRect.Inflate(SKRect.Create(size.X, size.Y), GlowReach, GlowReach), Smooth, Brush.Fill(color));
    }

    static SKImage? BlurHalo(Vector2 size, float radius, float resolution)
    {
        var (width, height) = (size.X + 2 * GlowReach, size.Y + 2 * GlowReach);
        var info = new SKImageInfo(
            (int)MathF.Ceiling(width * resolution), (int)MathF.Ceiling(height * resolution), SKColorType.Alpha8, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null) return null;
        surface.Canvas.Scale(info.Width / width, info.Height / height);
        surface.Canvas.Translate(GlowReach, GlowReach);
        surface.Canvas.DrawRoundRect(SKRect.Create(size.X, size.Y), radius, radius, Brush.Fill(Color.White).Blurred(GlowBlur));
        return surface.Snapshot();
    }

    SKPaint FillPaint(float height, Color tint)
    {
        if (FillBottom is not { } bottom) return Brush.Fill(Fill * tint);

        var opaque = tint.WithAlpha(1);
        var key = (Top: Fill * opaque, Bottom: bottom * opaque, Height: (int)height);
        var gradient = Gradients[key] ?? Gradients.Keep(key, SKShader.CreateLinearGradient(
            default, new(0, height), [key.Top.ToSkia(), key.Bottom.ToSkia()], SKShaderTileMode.Clamp));
        var paint = Brush.Fill(Color.White.WithAlpha(tint.A));
        paint.Shader = gradient;
        return paint;
    }

    /// <summary>Made once for each key and kept up to a limit: a full one makes room among its own by letting all go.</summary>
    sealed class Made<TKey, TMade>(string name, CacheUnit unit, int limit) : Cache(name, unit, limit)
        where TKey : notnull where TMade : class, IDisposable
    {
        readonly Dictionary<TKey, TMade> made = [];

        public override long Held => made.Count;

        public TMade? this[TKey key] => made.GetValueOrDefault(key);

        public TMade Keep(TKey key, TMade item)
        {
            if (made.Count >= limit) Release();
            return made[key] = item;
        }

        public override void Release()
        {
            foreach (var (_, item) in made) item.Dispose();
            made.Clear();
        }
    }
}
