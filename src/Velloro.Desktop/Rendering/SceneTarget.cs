using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Where 3D is drawn: colour and depth, with several samples to a pixel for smooth edges.</summary>
sealed class SceneTarget : IDisposable
{
    // Every OpenGL 3.3 driver has four, the software ones included.
    const uint Samples = 4;

    readonly GL gl;
    readonly uint framebuffer, color, depth;
    readonly RenderTarget resolved;

    public SceneTarget(GL gl, SKSizeI size)
    {
        (this.gl, resolved, framebuffer) = (gl, new RenderTarget(gl, size), gl.GenFramebuffer());
        Bind();
        color = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    public SKSizeI Size => resolved.Size;

    public void Bind() => gl.DrawInto(framebuffer, Size);

    /// <summary>Averages the samples into a texture, which holds until the next call.</summary>
    public GpuTexture Resolve()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved.Handle);
        gl.BlitFramebuffer(0, 0, Size.Width, Size.Height, 0, 0, Size.Width, Size.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        return resolved.Texture;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffers([color, depth]);
        resolved.Dispose();
    }

    uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Size.Width, (uint)Size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
