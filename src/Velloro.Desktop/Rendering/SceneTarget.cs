using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>
/// Where 3D is drawn: colour and depth, with four samples to a pixel for smooth edges. Shaders read the samples themselves,
/// which spares a software renderer a whole pass.
/// </summary>
sealed class SceneTarget : IPicture, IDisposable
{
    const uint Samples = 4;

    readonly GL gl;
    readonly uint framebuffer, color, depth;
    RenderTarget? mean;

    public SceneTarget(GL gl, SKSizeI size)
    {
        (this.gl, Size, framebuffer) = (gl, size, gl.GenFramebuffer());
        DrawInto();
        color = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    public SKSizeI Size { get; }

    public void DrawInto() => gl.DrawInto(framebuffer, Size);

    public void Bind(TextureUnit unit)
    {
        gl.ActiveTexture(unit);
        gl.BindTexture(TextureTarget.Texture2DMultisample, color);
    }

    /// <summary>The samples' mean, in a texture of this target's own that the next resolve draws over.</summary>
    public GpuTexture Resolve()
    {
        ResolveInto(mean ??= new(gl, Size));
        return mean.Texture;
    }

    public void ResolveInto(RenderTarget into)
    {
        into.DrawInto();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Size.Width, Size.Height, 0, 0, Size.Width, Size.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        mean?.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTextures([color, depth]);
    }

    uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
        gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, Samples, format, (uint)Size.Width, (uint)Size.Height, true);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, attachment, texture, 0);
        return texture;
    }
}
