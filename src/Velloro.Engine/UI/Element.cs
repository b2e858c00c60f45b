using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>
/// A rectangle on the screen, in canvas units with y down. An element fills its parent, except along an axis on which
/// it has a size of its own; once it has an <see cref="AnchorPoint"/> it shrinks to its content and sits there.
/// </summary>
public partial class Element(string name = "") : SceneObject(name)
{
    /// <summary>Moves the element from where the layout put it. Like scale and angle, it disturbs no neighbour.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Clockwise about the centre, in degrees.</summary>
    public float Angle { get; set; }

    /// <summary>Of this element and all below it.</summary>
    public float Opacity { get; set; } = 1;

    public bool ClipsChildren { get; set; }

    /// <summary>Takes presses, so that nothing beneath gets them.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>False makes the controls here and below ignore the player.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>What Esc does while this is the topmost element that has an answer to it.</summary>
    public Action? Back { get; set; }

    /// <summary>Where the element is on the canvas, with every offset and scale applied.</summary>
    public Rect Bounds
    {
        get
        {
            FindInParent<Canvas>()?.LayOut();
            var toCanvas = ToCanvas;
            return Rect.Between(Vector2.Transform(Vector2.Zero, toCanvas), Vector2.Transform(Size, toCanvas));
        }
    }

    /// <summary>The element above, unless this is the root of its canvas.</summary>
    public Element? Container => this is Canvas ? null : Parent as Element;

    /// <summary>Live, and neither it nor an element above it ignores the player.</summary>
    public bool IsReachable => IsLive && AcceptsInput && Parent is not Element { IsReachable: false };

    /// <summary>A further factor on the opacity, for a control's own state.</summary>
    protected virtual float Dimming => 1;

    /// <summary>The opacity at which the element is drawn, its own and that of every element above it.</summary>
    internal float ShownOpacity
    {
        get
        {
            var opacity = 1f;
            for (var at = this; at is not null; at = at.Parent as Element) opacity *= at.Opacity * at.Dimming;
            return opacity;
        }
    }

    Matrix3x2 ToCanvas => Container is { } container ? ToContainer * container.ToCanvas : ToContainer;

    bool IsOnlyMoved => Scale == Vector2.One && Angle == 0;

    Matrix3x2 ToContainer => IsOnlyMoved
        ? Matrix3x2.CreateTranslation(Frame.Min + Offset)
        : Matrix3x2.CreateScale(Scale, Size / 2)
          * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle), Size / 2)
          * Matrix3x2.CreateTranslation(Frame.Min + Offset);

    /// <summary>A canvas point, measured from this element's top left corner.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.NaN;

    /// <summary>Draws the element itself, under its children, from (0, 0) to <see cref="Size"/>.</summary>
    protected virtual void Draw(SKCanvas canvas, float opacity) { }

    /// <summary>The child at that index, if it takes part in this element's layout and drawing.</summary>
    protected Element? ShownChild(int index) =>
        Children[index] is Element { Active: true, IsDestroyed: false } child and not Canvas ? child : null;

    internal void Render(SKCanvas canvas, float opacity)
    {
        opacity *= Opacity * Dimming;
        if (opacity <= 0.002f) return;

        var saved = canvas.Save();
        var matrix = ToContainer;
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        var area = SKRect.Create(Size.X, Size.Y);

        // This is what lets a long list skip the cells that are out of sight.
        if ((Container is not (Grid or Stack) || !canvas.QuickReject(SKRect.Inflate(area, 24, 24))) && !ShowKept(canvas, opacity))
            DrawWithChildren(canvas, opacity);
        canvas.RestoreToCount(saved);
    }

    void DrawWithChildren(SKCanvas canvas, float opacity)
    {
        Draw(canvas, opacity);
        if (ClipsChildren) canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        for (var i = 0; i < Children.Count; i++) ShownChild(i)?.Render(canvas, opacity);
    }

    /// <summary>The topmost element here or below that blocks a point given in the container's space.</summary>
    internal Element? HitTest(Vector2 point)
    {
        if (!Matrix3x2.Invert(ToContainer, out var inverse)) return null;
        var local = Vector2.Transform(point, inverse);
        var inside = new Rect(Vector2.Zero, Size).Contains(local);
        if (!inside && (ClipsChildren || Container is Grid)) return null;
        for (var i = Children.Count - 1; i >= 0; i--)
            if (ShownChild(i)?.HitTest(local) is { } hit) return hit;
        return inside && BlocksPointer ? this : null;
    }

    internal Element? FindBackHandler()
    {
        for (var i = Children.Count - 1; i >= 0; i--)
            if (ShownChild(i)?.FindBackHandler() is { } handler) return handler;
        return Back is null ? null : this;
    }
}
