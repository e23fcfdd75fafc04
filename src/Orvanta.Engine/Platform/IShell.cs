using Orvanta.Engine.Drawing;

namespace Orvanta.Engine.Platform;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
    Move,
}

/// <summary>The window and the desktop around it.</summary>
public interface IShell
{
    string ClipboardText { get; set; }

    void SetCursor(Cursor cursor);

    /// <summary>Asks for typed text; an input method shows its candidates beside the caret (screen pixels).</summary>
    void StartTextInput(Rect caret);

    void StopTextInput();

    /// <summary>Opens a web or mail address. A relative address names a page of the game's site.</summary>
    void OpenUrl(string url);

    void WriteLog(string line);
}
