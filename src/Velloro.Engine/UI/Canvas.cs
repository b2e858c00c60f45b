using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>
/// The root of a piece of UI: it covers the screen, wherever it hangs in the scene tree, and fades with the
/// elements above it. Within a layer, the canvas that came to life last is on top.
/// </summary>
public class Canvas(Layer layer = Layer.Scene) : Element
{
    static readonly List<Canvas> Live = [];

    public Layer Layer { get; } = layer;

    /// <summary>Draws all the UI onto a surface the size of the window.</summary>
    public static void DrawAll(SKCanvas surface)
    {
        for (var i = 0; i < Live.Count; i++)
        {
            var saved = surface.Save();
            surface.Scale(Screen.Scale);
            Log.Guard((Canvas: Live[i], Surface: surface), static job => job.Canvas.DrawOn(job.Surface));
            surface.RestoreToCount(saved);
        }
        ForgetUnshown();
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
