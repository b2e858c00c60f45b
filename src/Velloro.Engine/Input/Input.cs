using Velloro.Engine.UI;

namespace Velloro.Engine;

/// <summary>The pointer's state in this frame. The UI sees every event first.</summary>
public static class Input
{
    static readonly Queue<InputEvent> Pending = [];
    static bool down, secondFinger, takenByUI;

    /// <summary>The clipboard's text, pasted while no text field had the focus.</summary>
    public static event Action<string>? Pasted;

    /// <summary>In window pixels from the top left; outside the window during a drag that left it.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>The pointer went down in this frame, on a control or not.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>Fingers on the world: 0, 1 or 2. A press that began on the UI does not count.</summary>
    public static int TouchCount => !down || takenByUI ? 0 : secondFinger ? 2 : 1;

    public static void Post(InputEvent input) => Pending.Enqueue(input);

    internal static void Advance()
    {
        Pressed = false;

        // A frame stops at a press or release, so that even an instant click is held for one frame, at the place it happened.
        while (Pending.TryDequeue(out var input))
        {
            Log.Guard(input, static input => Apply(input));
            if (input is InputEvent.PointerButton) break;
        }
        Log.Guard(Pointer / Screen.Scale, UIInput.Hover);
    }

    internal static void Reset()
    {
        Pending.Clear();
        Pasted = null;
        down = secondFinger = takenByUI = false;
        UIInput.Reset();
    }

    static void Apply(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMove move:
                Pointer = move.Position;
                if (down) UIInput.Drag(Pointer / Screen.Scale);
                break;
            case InputEvent.PointerButton button when button.Down != down:
                (Pointer, down, Pressed) = (button.Position, button.Down, button.Down);
                if (down) takenByUI = UIInput.Press(Pointer / Screen.Scale);
                else UIInput.Release(Pointer / Screen.Scale);
                break;
            case InputEvent.SecondFinger finger:
                secondFinger = finger.Down;
                break;
            case InputEvent.Wheel wheel:
                UIInput.Scroll(Pointer / Screen.Scale, wheel.Notches);
                break;
            case InputEvent.KeyPress { Key: Key.Paste } when UIInput.Focused is null:
                Pasted?.Invoke(Application.Host.Clipboard);
                break;
            case InputEvent.KeyPress key:
                UIInput.PressKey(key.Key, key.Shift);
                break;
            case InputEvent.Text text:
                UIInput.Focused?.Insert(text.Characters);
                break;
        }
    }
}
