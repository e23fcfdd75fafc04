using Orvanta.Engine.Drawing;
using Orvanta.Engine.Drawing.Text;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Ui.TextEditing;
using static Orvanta.Engine.Scene.Runtime;

namespace Orvanta.Engine.Ui;

/// <summary>A box to type in, of one line or of several.</summary>
public class TextField : Control
{
    private const double BlinkSeconds = 0.53;
    private const float BorderWidth = 2;
    private const float LinesPerNotch = 2;
    private const float DefaultWidth = 400;
    private const int DefaultLines = 4;

    private readonly TextEditor _editor = new();
    private readonly TextViewport _viewport;
    private readonly EditingKeys _keys;
    private readonly PointerSelection _pointer;
    private readonly Label _placeholder = new() { Color = Color.White.WithOpacity(0.45f) };
    private Rect? _reportedCaret;
    private double _blinkStart;
    private int _typedFrame;
    private bool _hadFocus;

    public TextField()
    {
        _viewport = new TextViewport(this, _editor);
        _keys = new EditingKeys(_editor, _viewport);
        _pointer = new PointerSelection(this, _editor, _viewport);
        TakesKeyboardFocus = true;
        Cursor = Cursor.Text;
        Padding = new Insets(20, 14);
        Children.Add(_placeholder);
        StateChanged += FollowFocus;
        Pressed += () =>
        {
            CommitComposition();
            _pointer.Press();
        };

        // Taking the drag keeps it from a scroll view around the field.
        Dragged += _ => _pointer.Follow();
    }

    /// <summary>Setting it puts the caret at the end and does not raise <see cref="Changed"/>.</summary>
    public string Text
    {
        get => _editor.Text;
        set
        {
            if (value != _editor.Text)
            {
                _viewport.Composition = "";
                _editor.Select(0, _editor.Text.Length);
                _editor.Insert(value);
                ShowPlaceholder();
            }
        }
    }

    public string SelectedText => _editor.SelectedText;

    public string Placeholder { get => _placeholder.Text; set => _placeholder.Text = value; }

    /// <summary>Whether the text wraps and Enter starts a new line. To be set before the text.</summary>
    public bool IsMultiline
    {
        get => _editor.IsMultiline;
        init
        {
            _editor.IsMultiline = _placeholder.Wrap = value;
            _placeholder.VerticalAlign = value ? Align.Start : Align.Center;
            Wheeled = value ? notches => _viewport.ScrollLines(-notches * LinesPerNotch) : null;
        }
    }

    /// <summary>In 16-bit units; 0 for no limit.</summary>
    public int CharacterLimit { get => _editor.Limit; set => _editor.Limit = value; }

    public float FontSize { get => _placeholder.FontSize; set => _placeholder.FontSize = value; }

    public Insets Padding { get => _placeholder.Place.Margins; set => _placeholder.Place = Place.Inset(value); }

    public Color BackgroundColor { get; set; } = Color.Black.WithOpacity(0.3f);

    public Color BorderColor { get; set; } = Color.White.WithOpacity(0.2f);

    public Color HoveredBorderColor { get; set; } = Color.White.WithOpacity(0.4f);

    public Color FocusedBorderColor { get; set; } = Color.White;

    public Color TextColor { get; set; } = Color.White;

    public Color PlaceholderColor { get => _placeholder.Color; set => _placeholder.Color = value; }

    public Color CaretColor { get; set; } = Color.White;

    public Color SelectionColor { get; set; } = Color.White.WithOpacity(0.25f);

    /// <summary>Raised when the player has changed the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised by Enter in a field of one line.</summary>
    public Action<string>? Submitted { get; set; }

    public Action<bool>? FocusChanged { get; set; }

    internal bool IsPlaceholderRightToLeft => _placeholder.Layout.Lines[0].IsRightToLeft;

    /// <summary>The text as it is laid out, in the coordinates of the area inside the padding.</summary>
    internal TextLayout Layout => _viewport.Layout;

    public void Focus() => Pointer.Focused = this;

    protected internal override void Draw(DrawContext context)
    {
        var border = HasKeyboardFocus ? FocusedBorderColor : IsHovered ? HoveredBorderColor : BorderColor;
        context.Draw(Box.Instance, LocalRect, BackgroundColor, new Vector2(Radius, 0));
        context.Draw(Box.Instance, LocalRect, border, new Vector2(Radius, BorderWidth));
        var isBlinkOn = (Time.RealSeconds - _blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
        _viewport.Draw(context, showsCaret: HasKeyboardFocus && isBlinkOn && !_editor.HasSelection);
    }

    protected override Vector2 MeasureContent(float availableWidth) => new(
        MathF.Min(DefaultWidth, availableWidth),
        ((IsMultiline ? DefaultLines : 1) * FontSize * TextFrame.LineHeight) + Padding.Total.Y);

    protected override void OnFrame()
    {
        // When the focus moves on, the rest of the frame's typing follows it, and must not arrive there twice.
        if (HasKeyboardFocus && _typedFrame != Time.FrameCount)
        {
            _pointer.Follow();
            for (var i = 0; i < Input.Typed.Count; i++)
            {
                (Pointer.Focused as TextField)?.Receive(Input.Typed[i]);
            }

            (Pointer.Focused as TextField)?._typedFrame = Time.FrameCount;
        }

        if (HasKeyboardFocus && _viewport.Caret.Transformed(LocalToWorld) is var caret && caret != _reportedCaret)
        {
            (_reportedCaret, _blinkStart) = (caret, Time.RealSeconds);
            Host.Shell.StartTextInput(caret);
        }
    }

    private void Receive(InputEvent input)
    {
        var before = Text;
        switch (input)
        {
            case { Kind: InputEventKind.Composition }:
                _viewport.Composition = input.Text;
                break;
            case { Kind: InputEventKind.Text }:
                _viewport.Composition = "";
                _editor.Insert(input.Text);
                break;
            case var _ when _viewport.Composition.Length > 0:
                // While it composes, the keys are the input method's.
                break;
            case { Key: Key.Tab }:
                FocusNeighbour(input.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
                return;
            case { Key: Key.Enter } when !IsMultiline:
                Submitted?.Invoke(Text);
                return;
            case { Key: Key.Enter }:
                _editor.Insert("\n");
                break;
            default:
                _keys.Press(input.Key, input.Modifiers);
                break;
        }

        FinishEdit(before);
    }

    private void FinishEdit(string before)
    {
        _blinkStart = Time.RealSeconds;
        ShowPlaceholder();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    private void ShowPlaceholder() => _placeholder.Alpha = Text.Length + _viewport.Composition.Length == 0 ? 1 : 0;

    // Keeps what was being composed, and has the input method start afresh.
    private void CommitComposition()
    {
        if (_viewport.Composition is { Length: > 0 } composition)
        {
            Host.Shell.StopTextInput();
            _reportedCaret = null;
            Receive(new InputEvent(InputEventKind.Text) { Text = composition });
        }
    }

    private void FollowFocus()
    {
        if (_hadFocus != HasKeyboardFocus)
        {
            (_hadFocus, _reportedCaret) = (HasKeyboardFocus, null);
            if (!HasKeyboardFocus)
            {
                CommitComposition();
                Host.Shell.StopTextInput();
            }

            FocusChanged?.Invoke(HasKeyboardFocus);
        }
    }

    // Only fields that a click could reach count, which leaves out those behind a popup.
    private void FocusNeighbour(int direction)
    {
        var fields = World!.Root.FindAll<TextField>().FindAll(other =>
            other == this || (other.Interactable && Pointer.HitTest(other.WorldRect.Center) == other));
        fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count].Focus();
    }
}
