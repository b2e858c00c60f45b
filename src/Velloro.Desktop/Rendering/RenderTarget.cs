using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>A texture that can be drawn into.</summary>
sealed class RenderTarget : IDisposable
{
    readonly GL gl;

    public RenderTarget(GL gl, SKSizeI size)
    {
        (this.gl, Texture, Handle) = (gl, new GpuTexture(gl, size), gl.GenFramebuffer());
        Bind();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture.Handle, 0);
    }

    public uint Handle { get; }
    public GpuTexture Texture { get; }
    public SKSizeI Size => Texture.Size;

    public void Bind() => gl.DrawInto(Handle, Size);

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        Texture.Dispose();
    }
}
