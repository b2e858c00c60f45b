using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Fills the target with the current backdrop, which is painted once for each window size.</summary>
sealed class BackdropPass(GL gl)
{
    // While the window is being dragged to a new size the old picture is stretched, since painting takes several frames.
    const int FramesToSettle = 10;

    readonly ScreenPass pass = new(gl, "backdrop.frag");
    readonly GpuCache<(Action<SKCanvas, Vector2> Paint, SKSizeI Size), GpuTexture> pictures = new(key =>
        GpuTexture.Paint(gl, key.Size, mipmaps: false, canvas =>
        {
            canvas.Scale(key.Size.Height / Screen.CanvasSize.Y);
            key.Paint(canvas, Screen.CanvasSize);
        }));

    SKSizeI paintedSize, lastSize;
    int steadyFrames;

    public void Draw(SKSizeI size)
    {
        steadyFrames = size == lastSize ? steadyFrames + 1 : 0;
        lastSize = size;
        if (paintedSize.IsEmpty || steadyFrames == FramesToSettle) paintedSize = size;

        if (Backdrop.Current is { } backdrop) pass.Draw(pictures[(backdrop.paint, paintedSize)]);
        else gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Sweep() => pictures.Sweep();
}
