using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Blurs the scene's glowing light at a quarter of its size.</summary>
sealed class GlowPass(GL gl)
{
    const int Shrink = 4;

    // The scene height up to which one round of blur is wide enough; each doubling takes another, so the glow keeps its size.
    const int OneRoundHeight = 1000;

    readonly ScreenPass gather = new(gl, "gather.frag"), blur = new(gl, "blur.frag");
    RenderTarget? light, scratch;

    public GpuTexture Draw(SceneTarget scene)
    {
        var size = new SKSizeI(Math.Max(1, scene.Size.Width / Shrink), Math.Max(1, scene.Size.Height / Shrink));
        if (light?.Size != size || scratch is null)
        {
            light?.Dispose();
            scratch?.Dispose();
            (light, scratch) = (new(gl, size), new(gl, size));
        }

        light.DrawInto();
        gather.Draw(scene);
        for (var step = 1; step == 1 || step * OneRoundHeight / 2 < scene.Size.Height; step *= 2)
        {
            Blur(light.Texture, scratch, Vector2.UnitX * step);
            Blur(scratch.Texture, light, Vector2.UnitY * step);
        }
        return light.Texture;
    }

    void Blur(GpuTexture from, RenderTarget to, Vector2 texels)
    {
        to.DrawInto();
        blur.Use().Set("stride", new Vector4(texels.X / from.Size.Width, texels.Y / from.Size.Height, 0, 0));
        blur.Draw(from);
    }
}
