using System.Reflection;
using SkiaSharp;

namespace Velloro.Engine.UI;

// A part of the UI that has looked the same for a few frames may be drawn once into an image of the window's own pixels, and
// shown from there until it changes, as the host's rule says. Each frame walks the tree first and folds all that an
// element's drawing depends on into its look; a part whose look changes every frame, an animation say, is drawn as ever,
// and only the still parts around it are kept.
public partial class Element
{

    static readonly Dictionary<Type, bool> DrawingTypes = [];
    static readonly List<Element> Holding = [];
    static readonly KeptParts Kept = new();
    static bool drawingIntoKept;

    /// <summary>When a still part is kept; with none, as without a window, every part is drawn as ever.</summary>
    public static KeepingRule? Keeping { get; set; }

    int look, stillFrames;
    bool restless;
    SKRect reach;
    float fill;
    SKSurface? kept;
    SKImage? keptImage;
    int keptLook;
    SKRectI keptArea;

    // A container's own drawing may move its children, as a held button dips, which their looks cannot see.
    SKMatrix keptMatrix;
    bool keptShown;

    /// <summary>False while what the element draws changes by itself, from one frame to the next; such a part is never kept.</summary>
    protected virtual bool IsStill => true;

    /// <summary>
    /// Adds all that <see cref="Draw"/> depends on besides the element's size, place and opacity, where it depends on more.
    /// One that misses something is shown from an old picture, which the lab's check of kept parts finds.
    /// </summary>
    protected virtual void AddLook(ref HashCode look) { }

    /// <summary>How far, in canvas units, what the element draws may reach outside it: a glow, a stroke, the ends of text.</summary>
    protected virtual float Overhang => 2;

    /// <summary>About how many times over drawing the element covers its pixels; a blurred halo costs as much again and more.</summary>
    protected virtual float Overdraw => 1;

    /// <summary>Takes this frame's look of the element and all below it, as the canvas is about to draw them.</summary>
    /// <param name="outer">From the container's space to the window's pixels.</param>
    /// <param name="seen">The pixels that the containers let through.</param>
    internal void Observe(in Matrix3x2 outer, float opacity, SKRect seen)
    {
        opacity *= Opacity * Dimming;
        if (opacity <= 0.002f)
        {
            (fill, restless, reach) = (0, false, SKRect.Empty);
            Settle(0);
            return;
        }

        var toWindow = ToContainer * outer;
        var hash = new HashCode();
        hash.Add(GetType());
        hash.Add(toWindow);
        hash.Add(Size);
        hash.Add(opacity);
        hash.Add(ClipsChildren);
        var draws = Draws(GetType());
        restless = !IsStill;
        if (!restless) AddLook(ref hash);

        (fill, reach) = (0, SKRect.Empty);
        if (draws)
        {
            reach = SKRect.Intersect(Reach(toWindow, Overhang), seen);
            fill = HasArea(reach) ? reach.Width * reach.Height * Overdraw : 0;
        }
        if (ClipsChildren) seen = SKRect.Intersect(seen, Reach(toWindow, 0));
        for (var i = 0; i < Children.Count; i++)
        {
            if (ShownChild(i) is not { } child) continue;
            child.Observe(toWindow, opacity, seen);
            hash.Add(child.look);
            restless |= child.restless;
            fill += child.fill;
            if (HasArea(child.reach)) reach = HasArea(reach) ? SKRect.Union(reach, child.reach) : child.reach;
        }
        Settle(hash.ToHashCode());
    }

    /// <summary>Lets go of the images of the parts that were not shown from them in the frame just drawn.</summary>
    internal static void ForgetUnshown()
    {
        for (var i = Holding.Count - 1; i >= 0; i--)
        {
            var element = Holding[i];
            if (element.keptShown)
            {
                element.keptShown = false;
                continue;
            }
            element.Forget();
            Holding.RemoveAt(i);
        }
    }

    void Settle(int now)
    {
        stillFrames = now == look ? stillFrames + 1 : 0;
        look = now;
    }

    static bool HasArea(SKRect rect) => rect.Width > 0 && rect.Height > 0;

    SKRect Reach(in Matrix3x2 toWindow, float overhang)
    {
        var margin = new Vector2(Math.Max(0, overhang));
        var (min, max) = (-margin, Size + margin);
        ReadOnlySpan<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner, toWindow);
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return new(low.X, low.Y, high.X, high.Y);
    }

    /// <summary>
    /// Shows the element and all below it from its kept image, drawing that first if its look changed; false where the part
    /// is not to be kept. The canvas is set up to draw the element.
    /// </summary>
    bool ShowKept(SKCanvas canvas, float opacity)
    {
        // Where an image does not pay, the parts below may still be kept on their own.
        if (drawingIntoKept || restless || Keeping is not { } rule || stillFrames < rule.StillFrames) return false;
        if (!HasArea(reach) || fill < reach.Width * reach.Height * rule.Cover) return false;

        var area = SKRectI.Intersect(SKRectI.Ceiling(reach, outwards: true), canvas.DeviceClipBounds);
        if (area.Width <= 0 || area.Height <= 0) return true;
        var sameDevice = kept?.Context?.Handle == canvas.Context?.Handle;
        if (keptImage is null || keptLook != look || keptArea != area || keptMatrix != canvas.TotalMatrix || !sameDevice)
        {
            if (!DrawKept(canvas, area, opacity)) return false;
        }
        else if (KeptDiffers is not null) CheckKept(canvas, area, opacity);

        keptShown = true;
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.DrawImage(keptImage, area.Left, area.Top, SKSamplingOptions.Default);
        canvas.SetMatrix(matrix);
        return true;
    }

    /// <summary>False where no image of that size can be had: then the part is drawn as ever.</summary>
    bool DrawKept(SKCanvas canvas, SKRectI area, float opacity)
    {
        keptImage?.Dispose();
        keptImage = null;
        if (kept is null || keptArea.Size != area.Size || kept.Context?.Handle != canvas.Context?.Handle)
        {
            kept?.Dispose();
            kept = SurfaceLike(canvas, area.Size);
            if (kept is null) return false;
        }
        if (!Holding.Contains(this)) Holding.Add(this);
        DrawInto(kept, canvas, area, opacity);
        (keptImage, keptLook, keptArea, keptMatrix) = (kept.Snapshot(), look, area, canvas.TotalMatrix);
        return true;
    }

    static SKSurface? SurfaceLike(SKCanvas canvas, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return canvas.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
    }

    /// <summary>Draws the element and all below it as they would be drawn on the canvas, within that area of it.</summary>
    void DrawInto(SKSurface surface, SKCanvas canvas, SKRectI area, float opacity)
    {
        // What the drawing clips stays behind on the surface's canvas, and would cut the next drawing into it short.
        var into = surface.Canvas;
        var saved = into.Save();
        into.Clear(SKColors.Transparent);
        into.Translate(-area.Left, -area.Top);
        into.Concat(canvas.TotalMatrix);
        drawingIntoKept = true;
        try
        {
            DrawWithChildren(into, opacity);
        }
        finally
        {
            drawingIntoKept = false;
            into.RestoreToCount(saved);
        }
    }

    void Forget()
    {
        keptImage?.Dispose();
        kept?.Dispose();
        (keptImage, kept) = (null, null);
    }

    /// <summary>Whether the type draws anything of its own.</summary>
    static bool Draws(Type type)
    {
        if (DrawingTypes.TryGetValue(type, out var draws)) return draws;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic;
        var drawn = type.GetMethod(nameof(Draw), flags, [typeof(SKCanvas), typeof(float)])!.DeclaringType!;
        return DrawingTypes[type] = drawn != typeof(Element);
    }

    /// <summary>Every kept image: once let go, a part is kept anew when it has been still again.</summary>
    sealed class KeptParts() : Cache("kept parts", CacheUnit.Pictures)
    {
        public override long Held => Holding.Count;

        public override void Release()
        {
            foreach (var element in Holding) element.Forget();
            Holding.Clear();
        }
    }
}
