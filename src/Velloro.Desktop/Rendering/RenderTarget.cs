using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>A texture that can be drawn into.</summary>
sealed class RenderTarget : IDisposable
{
    readonly GL gl;
    readonly uint framebuffer;

    public RenderTarget(GL gl, SKSizeI size)
    {
        (this.gl, Texture, framebuffer) = (gl, new GpuTexture(gl, size), gl.GenFramebuffer());
        DrawInto();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture.Handle, 0);
    }

    public GpuTexture Texture { get; }
    public SKSizeI Size => Texture.Size;

    public void DrawInto() => gl.DrawInto(framebuffer, Size);

    /// <summary>Frees all but the texture, which is the caller's from now on.</summary>
    public GpuTexture Release()
    {
        gl.DeleteFramebuffer(framebuffer);
        return Texture;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        Texture.Dispose();
    }
}
