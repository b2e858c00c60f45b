using SkiaSharp;

namespace Velloro.Engine;

/// <summary>A square picture of a 3D model, rendered when it is first drawn. With no window it draws nothing.</summary>
public sealed class Portrait : Sprite
{
    const int SizeStep = 64, LargestSize = 1024;

    readonly Dictionary<int, SKImage> imagesBySize = [];
    readonly Lazy<SceneObject> stand;
    readonly Lens lens;
    readonly float turn;

    Portrait(string name, Lazy<SceneObject> stand, Lens lens, float turn) : base(name) =>
        (this.stand, this.lens, this.turn) = (stand, lens, turn);

    public static Sprite Of(string name, Func<SceneObject> model, Lens lens) => Turntable(name, model, lens, frames: 1)[0];

    /// <summary>The model at even steps of one whole turn about z.</summary>
    public static Sprite[] Turntable(string name, Func<SceneObject> model, Lens lens, int frames)
    {
        var stand = new Lazy<SceneObject>(() => new SceneObject().Add(model()));
        return [.. Enumerable.Range(0, frames).Select(frame => new Portrait(name, stand, lens, MathF.Tau * frame / frames))];
    }

    public override void Draw(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        if (IModelRenderer.Current is not { } renderer) return;

        var size = Math.Clamp((int)MathF.Ceiling(area.Width * Screen.Scale / SizeStep) * SizeStep, SizeStep, LargestSize);
        if (!imagesBySize.TryGetValue(size, out var image))
        {
            stand.Value.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
            image = imagesBySize[size] = renderer.Render(stand.Value, lens, new SKSizeI(size, size));
        }
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
