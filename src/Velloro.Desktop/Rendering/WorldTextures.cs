/*
 * Paints sprites and lines of text with Skia into textures that VisualRenderer lays on quads. Each
 * cache is keyed by the sprite or the string itself and paints through the matching Paint method.
 * Sweep passes on to both caches, and Held adds up their entries.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Velloro.Engine.UI;

namespace Velloro.Desktop;

/// <summary>Sprites and lines of text as textures for the 3D world.</summary>
sealed class WorldTextures(GL gl)
{
    public const float FontPixels = 72;
    const int SpritePixels = 256;

    readonly GpuCache<Sprite, GpuTexture> sprites = new(sprite => Paint(gl, sprite));
    readonly GpuCache<string, GpuTexture> texts = new(text => Paint(gl, text));

    public GpuTexture Of(Sprite sprite) => sprites[sprite];

    public GpuTexture Of(string text) => texts[text];

    public int Held => sprites.Count + texts.Count;

    public void Sweep()
    {
        sprites.Sweep();
        texts.Sweep();
    }

    static GpuTexture Paint(GL gl, Sprite sprite)
    {
        // The width is fixed and the height follows the aspect: 2 gives 256 by 128. A very wide
        // sprite would round down to 0, hence the minimum of 1.
        var size = new SKSizeI(SpritePixels, Math.Max(1, (int)(SpritePixels / sprite.Aspect)));
        return GpuTexture.Paint(gl, size, canvas =>
        {
            using var paint = new SKPaint();
            // The scale and the divided rectangle cancel out, so the sprite fills the texture at
            // any Screen.Scale.
            canvas.Scale(Screen.Scale);
            sprite.Draw(canvas, SKRect.Create(size.Width / Screen.Scale, size.Height / Screen.Scale), paint);
        });
    }

    static GpuTexture Paint(GL gl, string text)
    {
        const int Margin = 8;
        var size = new SKSizeI((int)Fonts.Measure(text, FontPixels, bold: true) + 2 * Margin, (int)FontPixels + 4 * Margin);
        return GpuTexture.Paint(gl, size, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var builder = new SKTextBlobBuilder();
            // The baseline lies half a capital's height below the middle, which centres capitals
            // vertically.
            Fonts.Append(builder, text, FontPixels, bold: true, new(Margin, (size.Height + Fonts.CapHeight * FontPixels) / 2));
            using var line = builder.Build();
            // A dark edge keeps it legible over whatever it floats above.
            canvas.DrawText(line, 0, 0, Brush.Stroke(Color.Black.WithAlpha(0.6f), Margin));
            canvas.DrawText(line, 0, 0, paint);
        });
    }
}
