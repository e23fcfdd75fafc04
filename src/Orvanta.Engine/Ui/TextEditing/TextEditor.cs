using System.Globalization;
using System.Text;

namespace Orvanta.Engine.Ui.TextEditing;

/// <summary>A string with a caret and a selection, which never come to lie inside a grapheme.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public bool IsMultiline { get; set; }

    /// <summary>In 16-bit units; 0 for no limit.</summary>
    public int Limit { get; set; }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    public void Select(int anchor, int caret) => (Anchor, Caret) = (anchor, caret);

    public void MoveTo(int index, bool extends) => Select(extends ? Anchor : index, index);

    /// <summary>Selects the word, or else the single character, that starts or goes on at an index.</summary>
    public void SelectWordAt(int index)
    {
        var touchesWord = IsInWord(index) || (index > 0 && IsInWord(Previous(index)));
        Select(
            touchesWord ? SkipBack(index, inWord: true) : index,
            touchesWord ? SkipForward(index, inWord: true) : Next(index));
    }

    /// <summary>The caret position one grapheme or one word away from the caret.</summary>
    public int Step(bool forward, bool byWord) => (forward, byWord) switch
    {
        (true, true) => SkipForward(SkipForward(Caret, inWord: false), inWord: true),
        (false, true) => SkipBack(SkipBack(Caret, inWord: false), inWord: true),
        (true, false) => Next(Caret),
        (false, false) => Previous(Caret),
    };

    /// <summary>Replaces the selection with as much of a text as the limit allows.</summary>
    public void Insert(string text)
    {
        text = Clean(text);
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        if (Limit > 0 && Math.Max(0, Limit - before.Length - after.Length) is var room && text.Length > room)
        {
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];
        }

        Text = before + text + after;
        var end = before.Length + text.Length;
        MoveTo(end == 0 ? 0 : Next(Previous(end)), extends: false);
    }

    public void Delete(bool forward, bool byWord)
    {
        MoveTo(HasSelection ? Caret : Step(forward, byWord), extends: true);
        Insert("");
    }

    private string Clean(string text) => string.Concat(
        text.ReplaceLineEndings(IsMultiline ? "\n" : " ").Replace('\t', ' ')
            .Where(character => character == '\n' || !char.IsControl(character)));

    private int Next(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    // Graphemes can only be told apart forwards, from a known boundary such as the start of a line.
    private int Previous(int index)
    {
        var start = Text.AsSpan(0, Math.Max(0, index - 1)).LastIndexOf('\n') + 1;
        while (Next(start) is var next && next < index)
        {
            start = next;
        }

        return start;
    }

    private bool IsInWord(int index) =>
        index < Text.Length && Rune.TryGetRuneAt(Text, index, out var rune) && Rune.IsLetterOrDigit(rune);

    private int SkipForward(int index, bool inWord)
    {
        while (index < Text.Length && IsInWord(index) == inWord)
        {
            index = Next(index);
        }

        return index;
    }

    private int SkipBack(int index, bool inWord)
    {
        while (index > 0 && Previous(index) is var previous && IsInWord(previous) == inWord)
        {
            index = previous;
        }

        return index;
    }
}
