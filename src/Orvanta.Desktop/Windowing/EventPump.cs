/*
 * Drains SDL's event queue once per call and routes each event to the world, the window or a
 * callback. Window events are handled here, and whatever matches no case goes through
 * InputTranslator and, if it yields input, into the world's input queue. The display's size is
 * passed on last.
 */
using static SDL.SDL_EventType;

namespace Orvanta.Desktop.Windowing;

/// <summary>Hands what happened to the window since the last frame to the game.</summary>
internal sealed class EventPump(GameWindow window, World world, Action onExposed, Action<string> onFileDropped)
{
    private readonly InputTranslator _input = new(window);

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }

        // Read once after the queue is empty, so a burst of resize events costs one update, and a
        // changed scale is noticed whatever event came with it.
        world.Resize(window.Display);
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                world.Lifecycle.Quit();
                break;
            // The state is asked of the window rather than read from the event, since later events
            // may already have overtaken this one.
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED
                or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                world.Lifecycle.SetWindowFocus(window.HasFocus, window.IsMinimised);
                onExposed();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                onExposed();
                break;
            case SDL_EVENT_DROP_FILE when happened.drop.GetData() is { } path:
                onFileDropped(path);
                break;
            // Key repeats are left out, or holding F11 would keep switching back and forth.
            case SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_F11 && !happened.key.repeat:
                window.ToggleFullScreen();
                break;
            default:
                if (_input.Translate(happened) is { } input)
                {
                    world.Input.Push(input);
                }

                break;
        }
    }
}
