using SkiaSharp;

namespace Velloro.Engine;

/// <summary>
/// A square picture of a 3D model, rendered when it is first drawn or prepared at a size. With no window it draws nothing.
/// </summary>
public sealed class Portrait : Sprite
{
    const int SizeStep = 32, LargestSize = 1024;

    /// <summary>All portraits together keep this many bytes of pictures; the oldest are rendered again when needed.</summary>
    const int Budget = 48 << 20;

    static readonly Queue<(Portrait Portrait, int Size)> Kept = [];
    static readonly Pictures Rendered = new();
    static int keptBytes;

    readonly Dictionary<int, SKImage> imagesBySize = [];
    readonly Lazy<SceneObject> stand;
    readonly Lens lens;
    readonly float turn;

    Portrait(string name, Lazy<SceneObject> stand, Lens lens, float turn) : base(name) =>
        (this.stand, this.lens, this.turn) = (stand, lens, turn);

    /// <summary>The model turned about z by each of the angles, in radians. Frames at one angle share their picture.</summary>
    public static Sprite[] Turntable(string name, Func<SceneObject> model, Lens lens, IEnumerable<float> turns)
    {
        var stand = new Lazy<SceneObject>(() => new SceneObject().Add(model()));
        float[] angles = [.. turns.Select(turn => MathF.Round(turn, 2))];
        var frames = angles.Distinct().ToDictionary(angle => angle, angle => new Portrait(name, stand, lens, angle));
        return [.. angles.Select(angle => frames[angle])];
    }

    public override void Draw(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        if (ImageFor(area.Width, out _) is { } image) canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    public override bool Prepare(float width)
    {
        ImageFor(width, out var rendered);
        return rendered;
    }

    SKImage? ImageFor(float width, out bool rendered)
    {
        rendered = false;
        if (IModelRenderer.Current is not { } renderer) return null;
        var size = Math.Clamp((int)MathF.Ceiling(width * Screen.Scale / SizeStep) * SizeStep, SizeStep, LargestSize);
        if (imagesBySize.TryGetValue(size, out var image)) return image;

        stand.Value.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        Keep(size, image = renderer.Render(stand.Value, lens, new SKSizeI(size, size)));
        rendered = true;
        return image;
    }

    void Keep(int size, SKImage image)
    {
        imagesBySize[size] = image;
        Kept.Enqueue((this, size));
        keptBytes += image.Info.BytesSize;
        while (keptBytes > Budget)
        {
            var oldest = Kept.Dequeue();
            oldest.Portrait.imagesBySize.Remove(oldest.Size, out var dropped);
            keptBytes -= dropped!.Info.BytesSize;
            dropped.Dispose();
        }
    }

    sealed class Pictures() : Cache("portraits", CacheUnit.Bytes, Budget)
    {
        public override long Held => keptBytes;

        public override void Release()
        {
            while (Kept.TryDequeue(out var kept))
            {
                kept.Portrait.imagesBySize.Remove(kept.Size, out var dropped);
                dropped!.Dispose();
            }
            keptBytes = 0;
        }
    }
}
