using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>Shows an emitter's specks inside the UI: from this element's centre, in canvas units with y down.</summary>
public sealed class ParticleView : Element
{
    public ParticleView(ParticleEmitter emitter) => Emitter = Attach(emitter);

    public ParticleEmitter Emitter { get; }

    // Its sparks fly on by themselves.
    protected override bool IsStill => false;

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        foreach (ref readonly var particle in Emitter.Particles)
        {
            var (size, color) = Emitter.Look(particle);
            var centre = Size / 2 + particle.Position.AsVector2();
            color = (color * Emitter.Material.Color).Faded(opacity);
            if (Emitter.Material.Texture is { } sprite) DrawSprite(canvas, sprite, centre, size, color.A);
            else DrawSpeck(canvas, centre, particle.Velocity.AsVector2() * Emitter.Stretch, size, color);
        }
    }

    // Always asked for at one size and scaled from there, since a sprite keeps an image for each size.
    void DrawSprite(SKCanvas canvas, Sprite sprite, Vector2 centre, float size, float opacity)
    {
        var (width, height) = (Emitter.Size.Max, Emitter.Size.Max / sprite.Aspect);
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(size / width);
        sprite.Draw(canvas, SKRect.Create(-width / 2, -height / 2, width, height), Brush.Fill(Color.White.Faded(opacity)));
        canvas.Restore();
    }

    void DrawSpeck(SKCanvas canvas, Vector2 centre, Vector2 streak, float size, Color color)
    {
        var blend = Emitter.Material.Blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateRadians(MathF.Atan2(streak.Y, streak.X));
        // A faint halo and a bright core pass for a soft dot at a fraction of a blur's cost.
        foreach (var (share, alpha) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.22f), (0.27f, 1f)])
        {
            var paint = Brush.Fill(color.Faded(alpha));
            paint.BlendMode = blend;
            canvas.DrawOval(0, 0, (size + streak.Length()) * share, size * share, paint);
        }
        canvas.Restore();
    }
}
