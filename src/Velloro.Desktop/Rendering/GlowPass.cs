using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Blurs the scene's glowing light at a quarter of its size.</summary>
sealed class GlowPass(GL gl)
{
    const int Shrink = 4, BlurTexels = 7;

    // The scene height up to which one round of blur is wide enough; each doubling takes another, so the glow keeps its size.
    const int OneRoundHeight = 1000;

    readonly ScreenPass gather = new(gl, "gather.frag"), blur = new(gl, "blur.frag");
    RenderTarget? light, scratch;

    /// <summary>How many pixels light spreads in a scene of that size.</summary>
    public static int Spread(SKSizeI size) => Shrink * BlurTexels * (2 * LastStep(size) - 1);

    /// <param name="area">The part of the scene that was drawn, with room for the light to spread.</param>
    public GpuTexture Draw(SceneTarget scene, SKRectI area)
    {
        var size = new SKSizeI(Math.Max(1, scene.Size.Width / Shrink), Math.Max(1, scene.Size.Height / Shrink));
        if (light?.Size != size || scratch is null)
        {
            light?.Dispose();
            scratch?.Dispose();
            (light, scratch) = (new(gl, size), new(gl, size));
        }

        gl.Confine(null);
        foreach (var target in (ReadOnlySpan<RenderTarget>)[scratch, light])
        {
            target.DrawInto();
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        // Rounded inward, because what lies around the area is left from earlier frames.
        var (left, bottom) = ((area.Left + Shrink - 1) / Shrink, (area.Top + Shrink - 1) / Shrink);
        gl.Confine(new(left, bottom, Math.Max(left, area.Right / Shrink), Math.Max(bottom, area.Bottom / Shrink)));
        gather.Draw(scene);
        for (var step = 1; step <= LastStep(scene.Size); step *= 2)
        {
            Blur(light.Texture, scratch, Vector2.UnitX, step);
            Blur(scratch.Texture, light, Vector2.UnitY, step);
        }
        return light.Texture;
    }

    static int LastStep(SKSizeI size) => (int)BitOperations.RoundUpToPowerOf2((uint)((size.Height - 1) / OneRoundHeight + 1));

    void Blur(GpuTexture from, RenderTarget to, Vector2 axis, int texels)
    {
        to.DrawInto();
        blur.Use().Set("stride", new Vector4(axis, texels, 0));
        blur.Draw(from);
    }
}
