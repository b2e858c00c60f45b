/*
 * Turns each SDL event into at most one direct input event, then posts a change of the second
 * finger if the right button, Shift or a further touch has altered it. Translate keeps what is
 * held between calls, so it needs the releases as well as the presses. FollowUI works the other
 * way: it reads the hovered and focused controls and sets the cursor and the window's text input
 * to match.
 */
using SDL;
using Velloro.Engine.UI;
using static SDL.SDL3;

namespace Velloro.Desktop;

/// <summary>Turns the mouse, the keyboard and a touch screen into the engine's fingers, keys and text.</summary>
sealed unsafe class InputMapper(SDL_Window* window)
{
    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    bool rightButton, shift, secondFinger, showsHand, typing;
    int touches;

    // SDL reports the first finger on a touch screen as the left button, and follows a drag out of the window.
    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Post(new InputEvent.PointerMove(ToPixels(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.Button == SDLButton.SDL_BUTTON_LEFT)
                    Input.Post(new InputEvent.PointerButton(ToPixels(e.button.x, e.button.y), e.button.down));
                else if (e.button.Button == SDLButton.SDL_BUTTON_RIGHT)
                    rightButton = e.button.down;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Sideways scrolling counts only without a vertical part, and with its sign
                // turned: x of 2 and y of 0 posts -2.
                Input.Post(new InputEvent.Wheel(e.wheel.y != 0 ? e.wheel.y : -e.wheel.x));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                touches++;
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // Stops at zero, since a count below it would let a later pair of fingers pass for
                // one.
                touches = Math.Max(0, touches - 1);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Read on release too, so that letting go of Shift can lift the second finger
                // below.
                shift = (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
                if (e.key.down && KeyOf(e.key) is { } key) Input.Post(new InputEvent.KeyPress(key, shift));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Post(new InputEvent.Text(e.text.GetText() ?? ""));
                break;
        }

        // Three sources share one finger, so it lifts only when the last lets go: releasing Shift
        // with the right button still down posts nothing.
        if (secondFinger != (rightButton || shift || touches > 1))
            Input.Post(new InputEvent.SecondFinger(secondFinger = !secondFinger));
    }

    /// <summary>Shows the hand over what can be clicked, and takes text only while a field has the focus.</summary>
    public void FollowUI()
    {
        // The pattern binds tighter than the inequality and is false for null, so SDL is called
        // only when the answer changes.
        if (showsHand != UIInput.Hovered is { IsQuiet: false, Interactable: true })
        {
            showsHand = !showsHand;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }
        if (typing != UIInput.Focused is not null)
        {
            typing = !typing;
            if (typing) SDL_StartTextInput(window);
            else SDL_StopTextInput(window);
        }
    }

    static Key? KeyOf(in SDL_KeyboardEvent e)
    {
        // AltGr arrives as Ctrl with Alt on some systems, and types letters.
        var command = (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (e.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Order matters: the arms above the repeat test fire again while the key is held, those
        // below it only on the first press.
        return e.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            _ when e.repeat => null,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_X when command => Key.Cut,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            _ => null,
        };
    }

    /// <summary>
    /// At a pixel density of 2, the window position (100, 50) becomes (200, 100).
    /// </summary>
    Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
}
