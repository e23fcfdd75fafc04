/*
 * Turns key presses into calls on the editor, which owns the text, caret and selection, and asks
 * the viewport's layout where lines begin, end and run. Shift extends the selection, while the
 * word modifier widens a step to a word and Home or End to the whole text. The only state kept
 * here is the column for vertical moves.
 */
using Orvanta.Engine.Platform;
using static Orvanta.Engine.Scene.Runtime;

namespace Orvanta.Engine.Ui.TextEditing;

/// <summary>What the keys do that move the caret, delete, and use the clipboard.</summary>
internal sealed class EditingKeys(TextEditor editor, TextViewport viewport)
{
    // Moving up and down keeps its column across shorter lines, for as long as nothing else moves the caret.
    private (int Caret, float X)? _column;

    public void Press(Key key, KeyModifiers modifiers)
    {
        var (extends, byWord) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Word));
        var line = viewport.Layout.LineOf(editor.Caret);
        switch (key)
        {
            case Key.Left or Key.Right:
                // In a right-to-left line the comparison flips, so Left moves forward through the
                // text.
                MoveSideways(forward: (key == Key.Right) != line.IsRightToLeft, byWord, extends);
                break;
            case Key.Up or Key.Down:
                MoveByLine(key == Key.Down ? 1 : -1, extends);
                break;
            case Key.Home:
                editor.MoveTo(byWord ? 0 : line.Start, extends);
                break;
            case Key.End:
                editor.MoveTo(byWord ? editor.Text.Length : line.End, extends);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(forward: key == Key.Delete, byWord);
                break;
            case Key.SelectAll:
                editor.Select(0, editor.Text.Length);
                break;
            case Key.Copy when editor.HasSelection:
                Host.Shell.ClipboardText = editor.SelectedText;
                break;
            case Key.Cut when editor.HasSelection:
                Host.Shell.ClipboardText = editor.SelectedText;
                // Inserting nothing removes the selection, so the clipboard must be filled first.
                editor.Insert("");
                break;
            case Key.Paste when Host.Shell.ClipboardText is { Length: > 0 } pasted:
                editor.Insert(pasted);
                break;
        }
    }

    private void MoveSideways(bool forward, bool byWord, bool extends)
    {
        // Without Shift or the word modifier, an arrow collapses a selection to its edge instead
        // of stepping from the caret.
        var edge = forward ? editor.SelectionEnd : editor.SelectionStart;
        editor.MoveTo(editor.HasSelection && !extends && !byWord ? edge : editor.Step(forward, byWord), extends);
    }

    private void MoveByLine(int lines, bool extends)
    {
        var layout = viewport.Layout;
        var caret = layout.CaretAt(editor.Caret).Center;
        // The kept column counts only if the caret is still where the last vertical move left it.
        var x = _column is { } column && column.Caret == editor.Caret ? column.X : caret.X;
        var y = caret.Y + (lines * layout.LineHeight);
        // A move above the first line goes to the start of the text, one below the last to its
        // end.
        editor.MoveTo(y < 0 ? 0 : y > layout.NaturalSize.Y ? editor.Text.Length : layout.IndexAt(new(x, y)), extends);
        // Stores the x aimed for, not the one reached: from x 90 through a line ending at 40, the
        // next line is tried at 90 again.
        _column = (editor.Caret, x);
    }
}
