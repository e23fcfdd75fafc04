/*
 * Maps a key press to a back event, an editing key with its modifiers, or null when it means
 * neither. The two modifier fields are chosen once for the running system, and Meaning decides
 * which key is meant after Translate has worked out whether a shortcut is held. Letters matter
 * only as shortcuts.
 */
namespace Orvanta.Desktop.Windowing;

/// <summary>The back key and the editing keys, with the shortcuts of the system we run on.</summary>
internal static class KeyMap
{
    private static readonly SDL_Keymod ShortcutKey =
        OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    private static readonly SDL_Keymod WordKey =
        OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_ALT : SDL_Keymod.SDL_KMOD_CTRL;

    public static InputEvent? Translate(SDL_Keycode code, SDL_Keymod held, bool isRepeat)
    {
        // Settled before the modifiers are looked at, so Escape goes back whatever else is held. A
        // held key goes back once, whereas editing keys keep repeating.
        if (code is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK)
        {
            return isRepeat ? null : new InputEvent(InputEventKind.Back);
        }

        // Some layouts type letters with Ctrl and Alt together.
        var key = Meaning(code, isShortcut: (held & ShortcutKey) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0);
        // Off macOS, Ctrl is both the shortcut and the word key, so Ctrl+Left gives Left with
        // Word, and Ctrl+C gives Copy with Word set too.
        var modifiers = ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & WordKey) != 0 ? KeyModifiers.Word : KeyModifiers.None);
        return key == Key.None ? null : new InputEvent(InputEventKind.Key) { Key = key, Modifiers = modifiers };
    }

    private static Key Meaning(SDL_Keycode code, bool isShortcut) => code switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
        SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
        SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
        SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
        _ => Key.None,
    };
}
