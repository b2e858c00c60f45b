using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>
/// The root of a piece of UI: it covers the screen, wherever it hangs in the scene tree, and fades with the
/// elements above it. Within a layer, the canvas that came to life last is on top.
/// </summary>
public class Canvas(Layer layer = Layer.Scene) : Element
{
    static readonly List<Canvas> Live = [];
    static bool drawnFromBottom;

    public Layer Layer { get; } = layer;

    /// <summary>
    /// An element over all of this canvas that lets so little through that, while it shows in full, the world and the
    /// canvases under this one may be drawn once and shown from that picture: what moves behind it cannot be followed.
    /// </summary>
    public Element? Veil { get; set; }

    /// <summary>The topmost veil that shows in full, and how many canvases, counted from the bottom, lie under it.</summary>
    public static (Element Veil, int Below)? Veiled
    {
        get
        {
            for (var i = Live.Count - 1; i >= 0; i--)
                if (Live[i].Veil is { IsLive: true } veil && veil.ShownOpacity >= 1) return (veil, i);
            return null;
        }
    }

    /// <summary>Draws all the UI onto a surface the size of the window.</summary>
    public static void DrawAll(SKCanvas surface) => DrawAll(surface, ..);

    /// <summary>
    /// Draws some of the canvases, counted from the bottom. Once the top one is drawn, the kept pictures of parts that the
    /// frame did not show are freed; not when the frame began above the bottom, since the parts below are still on screen.
    /// </summary>
    public static void DrawAll(SKCanvas surface, Range canvases)
    {
        var (from, count) = canvases.GetOffsetAndLength(Live.Count);
        drawnFromBottom |= from == 0;
        for (var i = from; i < from + count; i++)
        {
            var saved = surface.Save();
            surface.Scale(Screen.Scale);
            Log.Guard((Canvas: Live[i], Surface: surface), static job => job.Canvas.DrawOn(job.Surface));
            surface.RestoreToCount(saved);
        }
        if (from + count < Live.Count) return;
        if (drawnFromBottom) ForgetUnshown();
        drawnFromBottom = false;
    }

    /// <summary>The element that a press at this canvas point lands on.</summary>
    public static Element? ElementAt(Vector2 point)
    {
        for (var i = Live.Count - 1; i >= 0; i--)
        {
            Live[i].LayOut();
            if (Live[i].HitTest(point) is { } hit) return hit;
        }
        return null;
    }

    internal static Element? TopBackHandler() =>
        Enumerable.Reverse(Live).Select(canvas => canvas.FindBackHandler()).FirstOrDefault(handler => handler is not null);

    internal void LayOut() => Arrange(new(Vector2.Zero, Screen.CanvasSize));

    void DrawOn(SKCanvas surface)
    {
        LayOut();
        var opacity = OpacityOf(Parent);
        // The surface's own matrix counts: the pilot draws the screen small, to look it over cheaply.
        var matrix = surface.TotalMatrix;
        var toSurface = new Matrix3x2(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
        Observe(toSurface, opacity, surface.DeviceClipBounds);
        Render(surface, opacity);
    }

    static float OpacityOf(SceneObject? item) => item is Element element ? element.Opacity * OpacityOf(element.Parent) : 1;

    protected override void OnLiveChanged()
    {
        if (IsLive) Live.Insert(Live.FindLastIndex(other => other.Layer <= Layer) + 1, this);
        else Live.Remove(this);
    }
}
