/*
 * Turns one SDL event at a time into at most one input event for the game. Mouse positions go
 * through the window's own conversion, while finger positions arrive as fractions of the window
 * and are scaled here. Keys are left to KeyMap, and typed or composed text is passed on as
 * strings. Button events are first checked against the click echo, whose state lives as long as
 * the translator, so events must be given in the order they came.
 */
using static SDL.SDL_EventType;

namespace Orvanta.Desktop.Windowing;

/// <summary>Puts the mouse, the touch screen and the keyboard into the game's terms.</summary>
internal sealed class InputTranslator(GameWindow window)
{
    private readonly ClickEcho _echo = new();

    /// <summary>Null for an event that means nothing to the game.</summary>
    public InputEvent? Translate(in SDL_Event source) => source.Type switch
    {
        SDL_EVENT_MOUSE_MOTION =>
            new InputEvent(InputEventKind.PointerMoved, window.ToScreen(source.motion.x, source.motion.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent(InputEventKind.PointerLeft),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when IsEcho(source.button) => null,
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when KindOf(source.button) is { } kind =>
            new InputEvent(kind, window.ToScreen(source.button.x, source.button.y)),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent(InputEventKind.Wheel) { Wheel = source.wheel.y },
        SDL_EVENT_FINGER_DOWN => Finger(InputEventKind.TouchDown, source.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(InputEventKind.TouchMoved, source.tfinger),
        SDL_EVENT_FINGER_UP => Finger(InputEventKind.TouchUp, source.tfinger),
        SDL_EVENT_FINGER_CANCELED => new InputEvent(InputEventKind.Cancel),
        SDL_EVENT_KEY_DOWN => KeyMap.Translate(source.key.key, source.key.mod, source.key.repeat),
        SDL_EVENT_TEXT_INPUT => new InputEvent(InputEventKind.Text) { Text = source.text.GetText() ?? "" },
        SDL_EVENT_TEXT_EDITING => new InputEvent(InputEventKind.Composition) { Text = source.edit.GetText() ?? "" },
        _ => null,
    };

    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        _echo.IsEcho(press.button, press.down, press.timestamp, press.x, press.y);

    /// <summary>
    /// Right and middle buttons act alike. The extra button goes back on its press alone: its
    /// release gives null, which fails the pattern in Translate and ends in the default arm.
    /// </summary>
    private static InputEventKind? KindOf(in SDL_MouseButtonEvent press) => (press.Button, (bool)press.down) switch
    {
        (SDLButton.SDL_BUTTON_LEFT, true) => InputEventKind.PrimaryDown,
        (SDLButton.SDL_BUTTON_LEFT, false) => InputEventKind.PrimaryUp,
        (SDLButton.SDL_BUTTON_RIGHT or SDLButton.SDL_BUTTON_MIDDLE, true) => InputEventKind.SecondaryDown,
        (SDLButton.SDL_BUTTON_RIGHT or SDLButton.SDL_BUTTON_MIDDLE, false) => InputEventKind.SecondaryUp,
        (SDLButton.SDL_BUTTON_X1, true) => InputEventKind.Back,
        _ => null,
    };

    private InputEvent? Finger(InputEventKind kind, in SDL_TouchFingerEvent finger)
    {
        // A touchpad reports fingers too, but they are not on the window.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return null;
        }

        // SDL measures from the top left in fractions from 0 to 1, the game from the bottom. On an
        // 800 by 600 display, a finger at (0.5, 0.25) lands at (400, 450).
        var position = new Vector2(finger.x, 1 - finger.y) * window.Display.Size;
        return new InputEvent(kind, position) { TouchId = (long)finger.fingerID };
    }
}
