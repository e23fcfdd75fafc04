/*
 * Carries out the game's requests to the desktop: clipboard text, mouse cursor, text input, links
 * and log lines. Most go straight to SDL, with text input tied to the game's window. Links first
 * pass through the site connection, and only those it resolves are opened.
 */
using Orvanta.Desktop.Windowing;
using Orvanta.Game.Activities;
using static SDL.SDL_SystemCursor;

namespace Orvanta.Desktop.Services;

internal sealed unsafe class DesktopShell(GameWindow window, SiteConnection site) : IShell
{
    /// <summary>
    /// Each system cursor is created at its first use and then reused.
    /// </summary>
    private readonly Dictionary<Cursor, nint> _cursors = [];

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void SetCursor(Cursor cursor)
    {
        if (!_cursors.TryGetValue(cursor, out var handle))
        {
            _cursors[cursor] = handle = (nint)SDL_CreateSystemCursor(cursor switch
            {
                Cursor.Hand => SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SYSTEM_CURSOR_TEXT,
                Cursor.Move => SDL_SYSTEM_CURSOR_MOVE,
                _ => SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)handle);
    }

    public void StartTextInput(Rect caret)
    {
        // The area is set at each call, so it follows the caret even when text input is already
        // active.
        var area = window.ToWindow(caret);
        SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
        if (!SDL_TextInputActive(window.Handle))
        {
            SDL_StartTextInput(window.Handle);
        }
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);

    public void OpenUrl(string url)
    {
        if (site.Resolve(url) is { } address)
        {
            // The notice chosen here is shown only if opening fails: NoMail for a mailto link,
            // NoBrowser for others.
            OutsidePrograms.Open(address, address.Scheme == Uri.UriSchemeMailto ? Notice.NoMail : Notice.NoBrowser);
        }
        else
        {
            Toast.Show(Notice.LinkRefused);
        }
    }

    public void WriteLog(string line) => Console.Error.WriteLine(line);
}
