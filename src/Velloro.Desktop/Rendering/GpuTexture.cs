/*
 * Wraps one OpenGL texture of fixed size, filled from memory or left for a render target to draw
 * into. Paint draws with Skia into a bitmap and passes its pixels to the constructor.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>A picture on the graphics card, with premultiplied alpha.</summary>
sealed unsafe class GpuTexture : IPicture, IDisposable
{
    readonly GL gl;

    public GpuTexture(GL gl, SKSizeI size, nint pixels = 0, bool mipmaps = false)
    {
        (this.gl, Size, Handle) = (gl, size, gl.GenTexture());
        Bind();
        // A zero pointer reserves storage with undefined contents. The pixels are otherwise copied
        // during the call, so Paint can free its bitmap afterwards.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size.Width, (uint)size.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)pixels);
        // OpenGL's default filter expects mipmaps, and a texture without them would be incomplete
        // and not sample properly.
        Set(TextureParameterName.TextureMinFilter, mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        if (mipmaps) gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public uint Handle { get; }
    public SKSizeI Size { get; }

    /// <summary>Paints on the processor and uploads the result, top row first.</summary>
    public static GpuTexture Paint(GL gl, SKSizeI size, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return new GpuTexture(gl, size, bitmap.GetPixels(), mipmaps: true);
    }

    /// <summary>
    /// The unit stays active afterwards, and later texture calls, such as those in Set, act on what
    /// is bound there.
    /// </summary>
    public void Bind(TextureUnit unit = TextureUnit.Texture0)
    {
        gl.ActiveTexture(unit);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
