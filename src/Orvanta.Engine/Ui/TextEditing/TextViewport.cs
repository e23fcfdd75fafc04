using Orvanta.Engine.Drawing;
using Orvanta.Engine.Drawing.Text;

namespace Orvanta.Engine.Ui.TextEditing;

/// <summary>The part of a field's text that is in view, and what is drawn there.</summary>
internal sealed class TextViewport(TextField owner, TextEditor editor)
{
    private const float CaretWidth = 2;
    private const float CaretInset = 0.08f;

    private TextLayout _layout = null!;
    private Content _content;
    private (int Anchor, int Caret, bool HasFocus) _marks;
    private List<Rect> _highlights = [];
    private Rect _caret;
    private Vector2 _scroll;

    /// <summary>What an input method is still composing. It shows in place of the selection.</summary>
    public string Composition { get; set; } = "";

    public TextLayout Layout
    {
        get
        {
            Refresh();
            return _layout;
        }
    }

    /// <summary>The caret in the field's local space.</summary>
    public Rect Caret
    {
        get
        {
            Refresh();
            var line = ToLocal(_caret);
            return Rect.Around(line.Center, new Vector2(CaretWidth, line.Height * (1 - (2 * CaretInset))));
        }
    }

    private bool IsComposing => Composition.Length > 0;

    private Rect Area => new(
        owner.LocalRect.Min + new Vector2(owner.Padding.Left, owner.Padding.Bottom),
        Vector2.Max(Vector2.Zero, owner.Size - owner.Padding.Total));

    // The text's top left corner in the field's local space. A single line is centred.
    private Vector2 Corner => new(
        Area.Min.X - _scroll.X,
        editor.IsMultiline ? Area.Max.Y + _scroll.Y : owner.LocalRect.Center.Y + (_layout.LineHeight / 2));

    public int IndexAt(Vector2 local) => Layout.IndexAt((local - Corner) * new Vector2(1, -1));

    public void ScrollLines(float lines) => ScrollTo(_scroll + new Vector2(0, lines * Layout.LineHeight));

    public void Draw(DrawContext context, bool showsCaret)
    {
        var caret = Caret;
        var field = owner.LocalRect;
        var window = editor.IsMultiline ? Area : new Rect(Area.Min.X, field.Min.Y, Area.Width, field.Height);
        using var clip = context.ClipTo(window.Inflated(CaretWidth));
        foreach (var highlight in _highlights)
        {
            var area = ToLocal(highlight);
            var underline = area with { Size = new Vector2(area.Width, CaretWidth) };
            context.Draw(
                Box.Instance, IsComposing ? underline : area, IsComposing ? owner.TextColor : owner.SelectionColor);
        }

        _layout.Draw(context, Corner, owner.TextColor);
        if (showsCaret)
        {
            context.Draw(Box.Instance, caret, owner.CaretColor);
        }
    }

    private Rect ToLocal(Rect area) => new(Corner + new Vector2(area.Min.X, -area.Max.Y), area.Size);

    private void Refresh()
    {
        var frame = new TextFrame(Area.Size, owner.FontSize, owner.FontSize, editor.IsMultiline, 0);
        var content = new Content(editor.Text, Composition, owner.Placeholder, frame);
        var marks = (editor.Anchor, editor.Caret, owner.HasKeyboardFocus);
        if (content == _content && marks == _marks)
        {
            return;
        }

        var start = editor.SelectionStart;
        if (content != _content || IsComposing)
        {
            var text = IsComposing
                ? editor.Text[..start] + Composition + editor.Text[editor.SelectionEnd..]
                : editor.Text;
            var fit = FittedText.Break(new ShapedText(text, FontWeight.Regular), frame, owner.FontSize);
            _layout = new TextLayout(fit, frame.Size.X, text.Length == 0 && owner.IsPlaceholderRightToLeft ? 1 : 0);
        }

        (_content, _marks) = (content, marks);
        var end = IsComposing ? start + Composition.Length : editor.SelectionEnd;
        _highlights = owner.HasKeyboardFocus ? _layout.AreasOf(start, end) : [];
        _caret = _layout.CaretAt(IsComposing ? end : editor.Caret);
        Reveal();
    }

    private void Reveal()
    {
        if (editor.IsMultiline)
        {
            // Blanks hang beyond a wrapped line; the caret waits for the next word at the edge.
            _caret = _caret with { Min = _caret.Min with { X = Math.Clamp(_caret.Min.X, 0, Area.Width) } };
        }

        ScrollTo(owner.HasKeyboardFocus
            ? Vector2.Min(Vector2.Max(_scroll, _caret.Max - Area.Size), _caret.Min)
            : _scroll with { X = 0 });
    }

    private void ScrollTo(Vector2 scroll)
    {
        var line = _layout.Lines[0];
        var min = new Vector2(MathF.Min(line.Left, _caret.Min.X), 0);
        var max = new Vector2(MathF.Max(line.Right, _caret.Max.X), _layout.NaturalSize.Y) - Area.Size;
        _scroll = Vector2.Clamp(scroll, Vector2.Min(min, Vector2.Zero), Vector2.Max(max, Vector2.Zero));
    }

    private readonly record struct Content(string Text, string Composition, string Placeholder, TextFrame Frame);
}
