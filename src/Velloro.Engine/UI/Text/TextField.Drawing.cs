/*
 * Paints the field from back to front: the base look, a border while focused, then, clipped to the
 * padding, the selection or caret, and last the text or its placeholder. Horizontal places come
 * from TextLeft plus WidthUpTo, and PlaceCaret matches the pointer against the same two. A change
 * to either therefore moves both what is drawn and where a press lands.
 */
using SkiaSharp;

namespace Velloro.Engine.UI;

// How the field looks: its text, caret and selection.
public sealed partial class TextField
{
    /// <summary>
    /// Build empties the builder, so fields can share it as long as they draw one after another.
    /// </summary>
    static readonly SKTextBlobBuilder Builder = new();

    /// <summary>Of the caret, the selection and the border while the field has the focus.</summary>
    public Color Accent { get; init; } = Color.Cyan;

    bool HasFocus => UIInput.Focused == this;
    /// <summary>
    /// One dot for each char, not each letter, keeps an index into text valid here: an emoji of two
    /// chars shows two dots.
    /// </summary>
    string Shown => IsSecret ? new('•', text.Length) : text;

    /// <summary>Long text slides left to keep the caret in sight.</summary>
    float TextLeft => Padding.Left - (HasFocus ? Math.Max(0, WidthUpTo(caret) - (Size.X - Padding.Size.X)) : 0);

    // The caret blinks.
    protected override bool IsStill => !HasFocus;

    /// <summary>
    /// Caret and selection are not hashed: they are drawn only with the focus, and then IsStill is
    /// false.
    /// </summary>
    protected override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(text);
        look.Add(Placeholder);
    }

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        base.Draw(canvas, opacity);
        if (HasFocus) new Shape(Color.Clear, Shape!.Radius).Outlined(Accent, 3).Draw(canvas, Size, Color.White.Faded(opacity));

        // The 2 units of slack leave room for a caret at either edge, as Mark reaches 1 unit past
        // its place.
        canvas.ClipRect(new(Padding.Left - 2, 0, Size.X - Padding.Right + 2, Size.Y));
        // A selection replaces the caret. The caret is an empty range that Mark widens to 2 units,
        // lit for the first 0.6 of each second.
        if (HasFocus && caret != selectionStart) Mark(Selection.Start.Value, Selection.End.Value, Accent.Faded(0.35f));
        else if (HasFocus && Time.RealNow % 1 < 0.6) Mark(caret, caret, Accent);

        // The baseline lies half a capital's height below the middle, which centres capitals.
        var origin = new Vector2(TextLeft, (Size.Y + Style.Size * Fonts.CapHeight) / 2);
        Fonts.Append(Builder, text.Length > 0 ? Shown : Placeholder, Style.Size, Style.Bold, origin);
        using var blob = Builder.Build();
        if (blob is not null) canvas.DrawText(blob, 0, 0, Brush.Fill(Style.Color.Faded(opacity * (text.Length > 0 ? 1 : 0.35f))));

        void Mark(int from, int to, Color color) => canvas.DrawRect(
            new(TextLeft + WidthUpTo(from) - 1, Size.Y / 2 - Style.Size * 0.6f,
                TextLeft + WidthUpTo(to) + 1, Size.Y / 2 + Style.Size * 0.6f),
            Brush.Fill(color.Faded(opacity)));
    }

    /// <summary>
    /// With a width of 200, paddings of 10 and 230 up to the caret, TextLeft is 10 - 50 = -40, so
    /// the caret lands at 190, the right padding edge.
    /// </summary>
    float WidthUpTo(int index) => Fonts.Measure(Shown.AsSpan(0, index), Style.Size, Style.Bold);
}
