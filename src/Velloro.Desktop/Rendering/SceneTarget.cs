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
    // What the last picture drawn here covered, which the next one clears with its own area; at first, all of it.
    SKRectI covered, changed;

    public SceneTarget(GL gl, SKSizeI size)
    {
        (this.gl, Size, framebuffer, covered) = (gl, size, gl.GenFramebuffer(), SKRectI.Create(size));
        DrawInto();
        color = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    public SKSizeI Size { get; }

    public void DrawInto() => gl.DrawInto(framebuffer, Size);

    /// <summary>
    /// Starts a picture that draws within an area, counted from the bottom left: clears it and what the picture before covered,
    /// which is all that the next resolve copies. A software renderer pays for every pixel that it clears or copies.
    /// </summary>
    public void Begin(SKRectI area)
    {
        DrawInto();
        changed = covered.IsEmpty ? area : area.IsEmpty ? covered : SKRectI.Union(area, covered);
        covered = area;
        gl.Confine(changed);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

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

    /// <summary>Copies what the last picture changed; the rest of the target is as the resolve before left it.</summary>
    public void ResolveInto(RenderTarget into)
    {
        into.DrawInto();
        gl.Confine(null);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        var (from, to) = (changed.Location, changed.Location + changed.Size);
        gl.BlitFramebuffer(from.X, from.Y, to.X, to.Y, from.X, from.Y, to.X, to.Y,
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
