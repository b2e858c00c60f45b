/*
 * Breaks text into lines, fits them to the label's box and keeps the result as a blob that is
 * drawn until something changes. Setters go through Reshape, which marks the shaping as stale; the
 * next Draw then calls Shape. BreakLines serves both measuring and shaping, and leaves its result
 * in a list that all labels share.
 */
using System.Globalization;
using SkiaSharp;

namespace Velloro.Engine.UI;

/// <summary>
/// Plain text, centred vertically; it is never read as markup. What does not fit wraps if it may, then shrinks, and at
/// the smallest size ends in an ellipsis.
/// </summary>
public sealed class Label : Graphic
{
    const float SmallestSize = 22;
    const float LineSpacing = 1.25f;

    // Rounding must not make text wrap or shrink in a box that was measured for it.
    const float Slack = 0.5f;

    static readonly SKTextBlobBuilder Builder = new();
    /// <summary>
    /// Overwritten by each BreakLines call of any label, so it must be used before another one
    /// measures.
    /// </summary>
    static readonly List<Range> Lines = [];

    readonly TextStyle style;
    SKTextBlob? blob;
    /// <summary>
    /// NaN equals no size, itself included, so it forces the next Draw to shape.
    /// </summary>
    Vector2 shapedFor = Vector2.NaN;

    public Label(TextStyle style, string text = "") =>
        (this.style, Color, FontSize, Text) = (style, style.Color, style.Size, text);

    public string Text { get; set => Reshape(ref field, value); }
    public float FontSize { get; set => Reshape(ref field, value); }
    public TextAlign Align { get; set => Reshape(ref field, value); }
    public bool Wraps { get; set => Reshape(ref field, value); }

    /// <summary>The colour that it has unless it is tinted.</summary>
    public Color StyleColor => style.Color;

    public Label Centered() => Aligned(TextAlign.Center);

    public Label Aligned(TextAlign align)
    {
        Align = align;
        return this;
    }

    public Label Wrapped()
    {
        Wraps = true;
        return this;
    }

    public override string ToString() => $"\"{Text}\"";

    /// <summary>
    /// Asks for room at the full FontSize; shrinking waits until Shape knows the final size.
    /// </summary>
    protected override Vector2 MeasureContent(float width) => BreakLines(FontSize, width);

    protected override void Draw(SKCanvas canvas, float opacity)
    {
        if (!Enabled || Text.Length == 0 || FontSize <= 0) return;
        if (shapedFor != Size) Shape();
        // Nothing was shaped if the text has no glyphs, for instance only line breaks.
        if (blob is null) return;
        var color = Color.Faded(opacity);
        if (style.Glow > 0) canvas.DrawText(blob, 0, 0, Brush.Fill(color.Faded(0.7f)).Blurred(style.Glow));
        canvas.DrawText(blob, 0, 0, Brush.Fill(color));
    }

    protected override void AddLook(ref HashCode look)
    {
        base.AddLook(ref look);
        look.Add(Text);
        look.Add(FontSize);
        look.Add(Align);
        look.Add(Wraps);
        look.Add(style);
        look.Add(Padding);
    }

    // The letters' ink may pass their advances and the line's height a little, and a halo reaches past them.
    protected override float Overhang => FontSize * 0.25f + style.Glow * 1.5f;

    protected override float Overdraw => style.Glow > 0 ? 3 : 1;

    void Reshape<T>(ref T property, T value)
    {
        if (Relayout(ref property, value)) shapedFor = Vector2.NaN;
    }

    void Shape()
    {
        var room = Padding.Shrink(new(Vector2.Zero, shapedFor = Size));
        // Lines are broken anew at each size, since smaller letters wrap elsewhere, and the last
        // pass leaves Lines matching the final size. From 24 the steps are 22.56 and then 22; a
        // FontSize already below the minimum is left alone.
        var size = FontSize;
        while (!Fits(BreakLines(size, room.Width), room.Size) && size > SmallestSize) size = Math.Max(SmallestSize, size * 0.94f);

        var lineHeight = size * LineSpacing;
        // At least one line is kept however low the room. A height of 60 at size 22 holds (60 +
        // 0.5) / 27.5, so 2 lines.
        var count = Math.Clamp((int)((room.Height + Slack) / lineHeight), 1, Lines.Count);
        // Centres the block of lines, then drops by half a capital's height, because letters stand
        // on the baseline.
        var baseline = room.Center.Y - (count - 1) * lineHeight / 2 + size * Fonts.CapHeight / 2;
        for (var i = 0; i < count; i++, baseline += lineHeight)
        {
            var line = Text.AsSpan(Lines[i]);
            // The last line kept gets an ellipsis even if it is short, when lines after it were
            // dropped.
            if (WidthOf(line, size) > room.Width + Slack || (i == count - 1 && count < Lines.Count))
                line = string.Concat(line[..LengthWithin(line, size, room.Width - WidthOf("…", size))], "…");
            // Align's number counts halves of the spare width: 0 adds none, 1 centres, 2 reaches
            // the right edge.
            var x = room.Min.X + (room.Width - WidthOf(line, size)) * (int)Align / 2;
            Fonts.Append(Builder, line, size, style.Bold, new(x, baseline));
        }
        blob?.Dispose();
        blob = Builder.Build();
    }

    /// <summary>
    /// A single line is judged by width alone, so low room never shrinks it.
    /// </summary>
    static bool Fits(Vector2 text, Vector2 room) => text.X <= room.X + Slack && (Lines.Count == 1 || text.Y <= room.Y + Slack);

    /// <summary>Fills <see cref="Lines"/> and gives their size.</summary>
    Vector2 BreakLines(float size, float width)
    {
        Lines.Clear();
        var widest = 0f;
        foreach (var paragraph in Text.AsSpan().Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            // Runs at least once, so an empty paragraph still takes a line: "a\n\nb" makes three.
            do
            {
                var rest = Text.AsSpan(start..end);
                var length = Wraps ? WrapPoint(rest, size, width) : rest.Length;
                Lines.Add(start..(start + length));
                widest = Math.Max(widest, WidthOf(rest[..length], size));
                start += length;
                while (start < end && Text[start] == ' ') start++;
            }
            while (start < end);
        }
        return new(widest, Lines.Count * size * LineSpacing);
    }

    int WrapPoint(ReadOnlySpan<char> text, float size, float width)
    {
        var length = LengthWithin(text, size, width + Slack);
        if (length == text.Length) return length;
        // Looks one character past what fits, so a word that ends exactly at the edge stays whole:
        // with room for "one" in "one two", the space at 3 is found.
        var space = text[..(length + 1)].LastIndexOf(' ');
        // With no usable space the word itself is cut, by at least one letter, or BreakLines would
        // never advance in a very narrow box.
        return space > 0 ? space : Math.Max(length, StringInfo.GetNextTextElementLength(text));
    }

    /// <summary>How many characters fit, without cutting a letter in two.</summary>
    int LengthWithin(ReadOnlySpan<char> text, float size, float width)
    {
        var length = 0;
        while (length < text.Length)
        {
            // A text element may span several chars, such as a letter with a combining accent, and
            // is taken whole or not at all.
            var next = StringInfo.GetNextTextElementLength(text[length..]);
            width -= WidthOf(text.Slice(length, next), size);
            if (width < 0) break;
            length += next;
        }
        return length;
    }

    float WidthOf(ReadOnlySpan<char> text, float size) => Fonts.Measure(text, size, style.Bold);
}
