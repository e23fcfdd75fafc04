namespace Orvanta.Engine.Platform;

/// <summary>A finger on the screen, and how far it moved in this frame.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta);

/// <summary>
/// The input of the current frame. Events are let in no faster than the physics step can see them, so a click that
/// is shorter than a frame still shows as a press, at its own position, followed by a release.
/// </summary>
public sealed class InputState
{
    private const long LeftImaginaryFinger = -1;
    private const long RightImaginaryFinger = -2;
    private static readonly Vector2 ImaginaryFingerOffset = new(1, 0);

    private readonly Queue<InputEvent> _pending = new();
    private readonly List<Touch> _touches = [];
    private readonly List<InputEvent> _typed = [];
    private long? _pointerTouch;
    private bool _isPressUnseen;
    private bool _isDragUnseen;

    /// <summary>The mouse, or the first finger, in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerHeld { get; private set; }

    /// <summary>True when the last press came from a real finger, false for the mouse.</summary>
    public bool IsFinger { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>The pointer went up because the system took it away.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>Real fingers, or the two that a right or middle drag stands for. The left button adds none.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Notches turned away from the player in this frame, unless a control has used them.</summary>
    public float Wheel { get; internal set; }

    public bool BackPressed { get; internal set; }

    /// <summary>This frame's key, text and composition events, in order.</summary>
    public IReadOnlyList<InputEvent> Typed => _typed;

    public bool HasPendingEvents => _pending.Count > 0;

    /// <summary>Whether any event was taken in this frame.</summary>
    public bool HasHadEvents { get; private set; }

    public void Push(InputEvent input) => _pending.Enqueue(input);

    /// <summary>
    /// Forgets the presses still waiting to be let in, with their releases and a finger's moves: they were aimed at
    /// what was shown when they came. The release of a press already let in stays, so that nothing is left held.
    /// </summary>
    internal void DropWaitingPresses()
    {
        var isButtonDropped = false;
        var droppedTouches = new HashSet<long>();
        var waiting = _pending.ToArray();
        _pending.Clear();
        foreach (var input in waiting)
        {
            switch (input.Kind)
            {
                case InputEventKind.PrimaryDown:
                    isButtonDropped = true;
                    break;
                case InputEventKind.PrimaryUp when isButtonDropped:
                    isButtonDropped = false;
                    break;
                case InputEventKind.TouchDown:
                    droppedTouches.Add(input.TouchId);
                    break;
                case InputEventKind.TouchMoved when droppedTouches.Contains(input.TouchId):
                    break;
                case InputEventKind.TouchUp when droppedTouches.Remove(input.TouchId):
                    break;
                default:
                    _pending.Enqueue(input);
                    break;
            }
        }
    }

    internal void BeginFrame()
    {
        PointerWentDown = PointerWentUp = WasCancelled = BackPressed = HasHadEvents = false;
        Wheel = 0;
        _typed.Clear();
        for (var i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Delta = Vector2.Zero };
        }

        while (!_isPressUnseen && !BackPressed && _pending.TryPeek(out var next))
        {
            var isPress = next.Kind is InputEventKind.PrimaryDown or InputEventKind.PrimaryUp
                or InputEventKind.SecondaryDown or InputEventKind.SecondaryUp
                or InputEventKind.TouchDown or InputEventKind.TouchUp or InputEventKind.Cancel;
            if (isPress && (_isDragUnseen || _typed.Count > 0))
            {
                break;
            }

            Apply(_pending.Dequeue());
            (_isPressUnseen, HasHadEvents) = (isPress, true);
        }
    }

    internal void EndPhysicsStep() => _isPressUnseen = _isDragUnseen = false;

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerMoved:
                MovePointer(input.Position);
                MoveTouch(LeftImaginaryFinger, input.Position - ImaginaryFingerOffset);
                MoveTouch(RightImaginaryFinger, input.Position + ImaginaryFingerOffset);
                break;
            case InputEventKind.PointerLeft:
                IsPointerInside = false;
                break;
            case InputEventKind.PrimaryDown when _touches.Count == 0:
                Press(input.Position, isFinger: false);
                break;
            case InputEventKind.PrimaryUp when _pointerTouch is null:
                Release();
                break;
            case InputEventKind.SecondaryDown when !IsPointerHeld && _touches.Count == 0:
                _touches.Add(new Touch(LeftImaginaryFinger, input.Position - ImaginaryFingerOffset, default));
                _touches.Add(new Touch(RightImaginaryFinger, input.Position + ImaginaryFingerOffset, default));
                break;
            case InputEventKind.SecondaryUp:
                _touches.RemoveAll(touch => touch.Id is LeftImaginaryFinger or RightImaginaryFinger);
                break;
            case InputEventKind.Wheel:
                Wheel += input.Wheel;
                break;
            case InputEventKind.TouchDown or InputEventKind.TouchMoved or InputEventKind.TouchUp:
                ApplyTouch(input);
                break;
            case InputEventKind.Cancel:
                WasCancelled = IsPointerHeld;
                _touches.Clear();
                Release();
                break;
            case InputEventKind.Back:
                BackPressed = true;
                break;
            case InputEventKind.Key or InputEventKind.Text or InputEventKind.Composition:
                _typed.Add(input);
                break;
        }
    }

    private void ApplyTouch(InputEvent input)
    {
        if (input.Kind == InputEventKind.TouchDown)
        {
            if (_touches.Count == 0 && !IsPointerHeld)
            {
                _pointerTouch = input.TouchId;
                Press(input.Position, isFinger: true);
            }

            _touches.Add(new Touch(input.TouchId, input.Position, default));
        }
        else if (input.Kind == InputEventKind.TouchMoved)
        {
            MoveTouch(input.TouchId, input.Position);
            if (input.TouchId == _pointerTouch)
            {
                MovePointer(input.Position);
            }
        }
        else
        {
            if (IndexOfTouch(input.TouchId) is >= 0 and var index)
            {
                _touches.RemoveAt(index);
            }

            if (input.TouchId == _pointerTouch)
            {
                Release();
                IsPointerInside = false;
            }
        }
    }

    private void MovePointer(Vector2 position)
    {
        _isDragUnseen |= IsPointerHeld && position != PointerPosition;
        PointerPosition = position;
        IsPointerInside = true;
    }

    private void MoveTouch(long id, Vector2 position)
    {
        if (IndexOfTouch(id) is >= 0 and var index)
        {
            var touch = _touches[index];
            _touches[index] = new Touch(id, position, touch.Delta + position - touch.Position);
            _isDragUnseen = true;
        }
    }

    private int IndexOfTouch(long id)
    {
        var index = _touches.Count - 1;
        while (index >= 0 && _touches[index].Id != id)
        {
            index--;
        }

        return index;
    }

    private void Press(Vector2 position, bool isFinger)
    {
        MovePointer(position);
        PointerWentDown = !IsPointerHeld;
        IsPointerHeld = true;
        IsFinger = isFinger;
    }

    private void Release()
    {
        PointerWentUp = IsPointerHeld;
        IsPointerHeld = false;
        _pointerTouch = null;
    }
}
