using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>An image that can be clicked. It lights up under the pointer, dips when held and fades when unusable.</summary>
public class Button : Image
{
    public Button(Shape? shape = null) => (Shape, BlocksPointer) = (shape, true);

    /// <summary>Any button was clicked: for the click sound.</summary>
    public static event Action<Button>? AnyClicked;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Shows no reaction, cursor or sound: a backdrop that closes its dialog, say.</summary>
    public bool IsQuiet { get; init; }

    /// <summary>Raise it for a button that has to be read even while it cannot be used.</summary>
    public float DisabledOpacity { get; set; } = 0.42f;

    /// <summary>Added to the button under the pointer: a wash of white would turn a dark button grey.</summary>
    public Color HoverLight { get; set; } = new(0.05f, 0.11f, 0.19f);

    /// <summary>Laid over the button while it is held.</summary>
    public Color PressedShade { get; set; } = Color.Black.WithAlpha(0.12f);

    /// <summary>The label that <see cref="Text"/> writes to.</summary>
    public Label? Caption { get; set; }

    public string Text
    {
        get => Caption?.Text ?? "";
        set => Caption?.Text = value;
    }

    protected override float Dimming => Interactable || IsQuiet ? 1 : DisabledOpacity;

    // The sheen adds to whatever lies beneath, which a kept image of the button alone would not have.
    protected override bool IsStill => IsQuiet || UIInput.Hovered != this;

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        var hovered = !IsQuiet && UIInput.Hovered == this;
        var held = hovered && UIInput.Held == this;
        if (held) canvas.Scale(0.97f, 0.97f, Size.X / 2, Size.Y / 2);
        base.Draw(canvas, opacity);
        if (!hovered) return;

        var radius = Math.Min(Shape?.Radius ?? 14, Math.Min(Size.X, Size.Y) / 2);
        var sheen = Brush.Fill(held ? PressedShade.Faded(opacity) : HoverLight.Faded(opacity));
        if (!held) sheen.BlendMode = SKBlendMode.Plus;
        canvas.DrawRoundRect(SKRect.Create(Size.X, Size.Y), radius, radius, sheen);
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    internal void Click()
    {
        if (!IsQuiet) AnyClicked?.Invoke(this);
        OnClicked();
    }
}
