namespace Velloro.Engine.UI;

/// <summary>Routes the pointer and the keys to controls. Points are in canvas units.</summary>
public static class UIInput
{
    const float DragThreshold = 14;

    static ScrollView? scroller;
    static Vector2 lastPoint;
    static bool scrolling;

    /// <summary>The usable button under the pointer; the host shows a hand for it.</summary>
    public static Button? Hovered { get; private set; }

    /// <summary>The text field that takes the keys; the host turns text entry on for it.</summary>
    public static TextField? Focused => Focus is { IsReachable: true } focus ? focus : null;

    /// <summary>The button that has been pressed and not yet released.</summary>
    public static Button? Held { get; private set; }

    static TextField? Focus { get; set; }

    public static void SetFocus(TextField? field)
    {
        var previous = Focus;
        Focus = field;
        if (previous != field && previous is { IsLive: true }) previous.LoseFocus();
    }

    internal static void Hover(Vector2 point) => Hovered = scrolling ? null : ButtonOf(Canvas.ElementAt(point));

    /// <returns>Whether the UI took the press.</returns>
    internal static bool Press(Vector2 point)
    {
        var hit = Canvas.ElementAt(point);
        (Held, scroller, lastPoint) = (ButtonOf(hit), ScrollerOf(hit), point);
        SetFocus(Nearest<TextField>(hit));
        Focused?.PlaceCaret(point, extendSelection: false);
        return hit is not null;
    }

    internal static void Drag(Vector2 point)
    {
        if (Focused is { } field)
        {
            field.PlaceCaret(point, extendSelection: true);
        }
        else if (scroller is not null && (scrolling || Vector2.Distance(point, lastPoint) > DragThreshold))
        {
            scroller.Drag(point - lastPoint);
            (scrolling, Held, lastPoint) = (true, null, point);
        }
    }

    internal static void Release(Vector2 point)
    {
        var pressed = Held;
        (Held, scroller, scrolling) = (null, null, false);
        if (pressed is not null && pressed == ButtonOf(Canvas.ElementAt(point))) pressed.Click();
    }

    /// <summary>Does what Esc does: asks the topmost element that has an answer to it.</summary>
    public static void GoBack()
    {
        if (Canvas.TopBackHandler() is { IsReachable: true } handler) handler.Back!();
    }

    internal static void Scroll(Vector2 point, float notches) => ScrollerOf(Canvas.ElementAt(point))?.Turn(notches);

    internal static void PressKey(Key key, bool shift)
    {
        if (key != Key.Escape) Focused?.PressKey(key, shift);
        else if (Focused is not null) SetFocus(null);
        else GoBack();
    }

    internal static void Reset() => (Hovered, Held, Focus, scroller, scrolling) = (null, null, null, null, false);

    static Button? ButtonOf(Element? hit) => Nearest<Button>(hit) is { Interactable: true } button ? button : null;

    static ScrollView? ScrollerOf(Element? hit) => Nearest<ScrollView>(hit) is { Range: > 0 } view ? view : null;

    static T? Nearest<T>(Element? element) where T : Element
    {
        while (element is not (null or T)) element = element.Container;
        return element is T { IsReachable: true } found ? found : null;
    }
}
