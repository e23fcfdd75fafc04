using static Orvanta.Engine.Scene.Runtime;

namespace Orvanta.Engine.Ui.TextEditing;

/// <summary>A click places the caret, a drag selects, a second click takes the word and a third everything.</summary>
internal sealed class PointerSelection(TextField owner, TextEditor editor, TextViewport viewport)
{
    private const double RepeatSeconds = 0.4;
    private const float RepeatDistance = 6;

    private double _pressedAt = double.NegativeInfinity;
    private Vector2 _position;
    private int _clicks;
    private bool _isDragging;

    private int IndexUnderPointer => viewport.IndexAt(owner.ToLocal(Input.PointerPosition));

    public void Press()
    {
        var repeats = Time.RealSeconds - _pressedAt <= RepeatSeconds
            && Vector2.Distance(_position, Input.PointerPosition) <= RepeatDistance * Display.Scale;
        (_pressedAt, _position, _clicks) = (Time.RealSeconds, Input.PointerPosition, repeats ? _clicks + 1 : 1);
        _isDragging = _clicks == 1;
        switch (_clicks)
        {
            case 1:
                editor.MoveTo(IndexUnderPointer, extends: false);
                break;
            case 2:
                editor.SelectWordAt(IndexUnderPointer);
                break;
            default:
                editor.Select(0, editor.Text.Length);
                break;
        }
    }

    /// <summary>Called every frame, so that the text goes on scrolling while the pointer rests beyond it.</summary>
    public void Follow()
    {
        _isDragging &= Input.IsPointerHeld;
        if (_isDragging && Input.PointerPosition != _position)
        {
            editor.MoveTo(IndexUnderPointer, extends: true);
        }
    }
}
