using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Something that a shader can read.</summary>
interface IPicture
{
    SKSizeI Size { get; }

    void Bind(TextureUnit unit);
}
