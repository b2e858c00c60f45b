using SkiaSharp;

namespace Velloro.Engine;

/// <summary>The still picture behind the world. Of several, the one enabled last is shown.</summary>
public sealed class Backdrop : Behaviour
{
    static readonly List<Backdrop> Shown = [];

    /// <summary>
    /// Paints an area of the given size in UI units. It runs once per window size, and scenes that name the same static
    /// method share the picture.
    /// </summary>
    public required Action<SKCanvas, Vector2> paint;

    public static Backdrop? Current => Shown.Count > 0 ? Shown[^1] : null;

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
