using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>A copy of what the window shows, put back in place of drawing it all again.</summary>
sealed class KeptFrame(GL gl) : Cache("behind the veil", CacheUnit.Pictures, limit: 1)
{
    RenderTarget? copy;
    object? of;

    public override long Held => copy is null ? 0 : 1;

    /// <summary>Copies what has been drawn into the window so far, as the picture of <paramref name="key"/>.</summary>
    public void Take(SKSizeI size, object key)
    {
        if (copy?.Size != size)
        {
            copy?.Dispose();
            copy = new(gl, size);
        }
        Copy(from: 0, to: copy.Framebuffer, size);
        of = key;
    }

    /// <summary>Puts the picture back into the window; false unless it was taken of that key, at that size.</summary>
    public bool Show(SKSizeI size, object key)
    {
        if (copy?.Size != size || !Equals(of, key)) return false;
        Copy(from: copy.Framebuffer, to: 0, size);
        return true;
    }

    public override void Release()
    {
        copy?.Dispose();
        (copy, of) = (null, null);
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }

    void Copy(uint from, uint to, SKSizeI size)
    {
        gl.ResetState();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
