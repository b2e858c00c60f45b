using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>A texture that can be drawn into.</summary>
sealed class RenderTarget : IDisposable
{
    readonly GL gl;

    public RenderTarget(GL gl, SKSizeI size)
    {
        (this.gl, Texture, Framebuffer) = (gl, new GpuTexture(gl, size), gl.GenFramebuffer());
        DrawInto();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture.Handle, 0);
    }

    public GpuTexture Texture { get; }
    public uint Framebuffer { get; }
    public SKSizeI Size => Texture.Size;

    public void DrawInto() => gl.DrawInto(Framebuffer, Size);

    /// <summary>Frees all but the texture, which is the caller's from now on.</summary>
    public GpuTexture Release()
    {
        gl.DeleteFramebuffer(Framebuffer);
        return Texture;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        Texture.Dispose();
    }
}
