using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>Shows the 3D objects added to it inside the UI, drawn anew each frame. They are no part of the world behind.</summary>
public sealed class ModelView : Element
{
    public required Lens Lens { get; set; }

    /// <summary>An object below this element that carries the lens along when it moves.</summary>
    public SceneObject? Mount { get; set; }

    // Its models move with the world behind, which its look cannot see.
    protected override bool IsStill => false;

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        var pixels = new SKSizeI((int)(Size.X * Screen.Scale), (int)(Size.Y * Screen.Scale));
        if (IModelRenderer.Current is not { } renderer || pixels.Width < 1 || pixels.Height < 1) return;

        using var image = renderer.RenderForFrame(this, Mount is null ? Lens : Lens.Transformed(Mount.WorldMatrix), pixels);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        canvas.DrawImage(image, SKRect.Create(Size.X, Size.Y), sampling, Brush.Fill(Color.White.Faded(opacity)));
    }
}
