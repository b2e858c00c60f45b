using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velloro.Desktop;

/// <summary>Fills the target with the current backdrop, which is painted once for each window size.</summary>
sealed class BackdropPass(GL gl)
{
    // While the window is being dragged to a new size the old picture is stretched, since painting takes several frames.
    const int FramesToSettle = 10;

    readonly ScreenPass pass = new(gl, "backdrop.frag", vignetted: true);
    readonly GpuCache<(Action<SKCanvas, Vector2> Paint, SKSizeI Size), GpuTexture> pictures =
        new(key => Paint(gl, key.Paint, key.Size));

    SKSizeI paintedSize, lastSize;
    int steadyFrames;

    /// <summary>Call it once a frame, before drawing.</summary>
    public void Fit(SKSizeI size)
    {
        steadyFrames = size == lastSize ? steadyFrames + 1 : 0;
        lastSize = size;
        if (paintedSize.IsEmpty || steadyFrames == FramesToSettle) paintedSize = size;
    }

    /// <param name="alpha">1 in the window; 0 in a scene, where it would mean glow.</param>
    public void Draw(float vignette, float alpha)
    {
        pass.Use(vignette).Set("alpha", alpha);
        if (Backdrop.Current is { } backdrop) pass.Draw(pictures[(backdrop.paint, paintedSize)]);
        else gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Paints a backdrop for the window of that size, unless that has been done.</summary>
    public void Prepare(Action<SKCanvas, Vector2> paint, SKSizeI size) => _ = pictures[(paint, size)];

    public int Held => pictures.Count;

    public void Sweep() => pictures.Sweep();

    // Recorded once and played in bands on all cores: on one, a large window would stand still for half a second.
    static GpuTexture Paint(GL gl, Action<SKCanvas, Vector2> paint, SKSizeI size)
    {
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(size));
        recording.Scale(size.Width / Screen.CanvasSize.X, size.Height / Screen.CanvasSize.Y);
        paint(recording, Screen.CanvasSize);
        using var picture = recorder.EndRecording();

        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bands = Environment.ProcessorCount;
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, size.Height * band / bands, size.Width, size.Height * (band + 1) / bands));
            canvas.Clear();
            canvas.DrawPicture(picture);
        });
        return new GpuTexture(gl, size, bitmap.GetPixels());
    }
}
