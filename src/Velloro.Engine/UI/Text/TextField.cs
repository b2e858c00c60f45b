using System.Globalization;

namespace Velloro.Engine.UI;

/// <summary>One line of editable text, with a caret, a selection and the clipboard.</summary>
public sealed partial class TextField : Image
{
    string text = "";
    int caret, selectionStart;

    public TextField(Shape shape, TextStyle style) : base(shape) => (Style, BlocksPointer) = (style, true);

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the focus, by Enter or otherwise.</summary>
    public event Action<string>? EditEnded;

    public TextStyle Style { get; }
    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 256;

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool IsSecret { get; init; }

    /// <summary>Where Tab takes the focus.</summary>
    public TextField? Next { get; set; }

    public string Text
    {
        get => text;
        set => (text, caret, selectionStart) = (value, value.Length, value.Length);
    }

    Range Selection => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);

    /// <summary>Takes the keys, with all the text selected.</summary>
    public void Focus()
    {
        UIInput.SetFocus(this);
        (selectionStart, caret) = (0, text.Length);
    }

    internal void LoseFocus() => EditEnded?.Invoke(text);

    /// <summary>Replaces the selection with as much of the typed or pasted text as there is room for.</summary>
    internal void Insert(string typed)
    {
        var (before, after) = (text[..Selection.Start], text[Selection.End..]);
        var letters = StringInfo.GetTextElementEnumerator(typed);
        var room = MaxLength - after.Length;
        while (letters.MoveNext() && letters.GetTextElement() is var letter && before.Length + letter.Length <= room)
            if (!char.IsControl(letter[0])) before += letter;

        selectionStart = caret = before.Length;
        if (before + after == text) return;
        text = before + after;
        Changed?.Invoke(text);
    }

    internal void PressKey(Key key, bool shift)
    {
        var selected = caret != selectionStart;
        switch (key)
        {
            case Key.Left: MoveCaret(selected && !shift ? Selection.Start.Value : StopBefore(caret), shift); break;
            case Key.Right: MoveCaret(selected && !shift ? Selection.End.Value : StopAfter(caret), shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(text.Length, shift); break;
            case Key.SelectAll: Focus(); break;
            case Key.Tab: Next?.Focus(); break;
            case Key.Paste: Insert(Application.Host.Clipboard); break;
            case Key.Backspace or Key.Delete:
                if (!selected) caret = key == Key.Backspace ? StopBefore(caret) : StopAfter(caret);
                Insert("");
                break;
            case Key.Copy or Key.Cut when selected && !IsSecret:
                Application.Host.Clipboard = text[Selection];
                if (key == Key.Cut) Insert("");
                break;
            case Key.Enter:
                UIInput.SetFocus(null);
                Submitted?.Invoke(text);
                break;
        }
    }

    internal void PlaceCaret(Vector2 canvasPoint, bool extendSelection)
    {
        var x = ToLocal(canvasPoint).X - TextLeft;
        MoveCaret(Stops().MinBy(stop => Math.Abs(WidthUpTo(stop) - x)), extendSelection);
    }

    void MoveCaret(int to, bool extendSelection)
    {
        caret = to;
        if (!extendSelection) selectionStart = to;
    }

    /// <summary>The places between letters, where a caret may stand.</summary>
    int[] Stops() => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    int StopBefore(int index) => Stops().LastOrDefault(stop => stop < index);

    int StopAfter(int index) => Stops().FirstOrDefault(stop => stop > index, text.Length);
}
