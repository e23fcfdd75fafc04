namespace Orvanta.Game.Screens.Crop;

public enum TouchPhase
{
    Began,

    /// <summary>Down since an earlier frame, moved or not.</summary>
    Held,
    Ended,
}

public readonly record struct CropTouch(long FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>
/// The fingers on the crop screen in this frame, each with its phase; the left button is one finger more. The handles
/// and the box all read the same list, made once a frame.
/// </summary>
public sealed class CropTouches
{
    /// <summary>No finger has this id.</summary>
    public const long MouseFinger = long.MinValue;

    private readonly List<CropTouch> _current = [];
    private Dictionary<long, Vector2> _down = [];
    private Dictionary<long, Vector2> _next = [];
    private int _frame = -1;
    private long? _pointerFinger;

    public IReadOnlyList<CropTouch> Current
    {
        get
        {
            Refresh();
            return _current;
        }
    }

    /// <summary>The finger that the pointer follows, while it is held.</summary>
    public long? PointerFinger
    {
        get
        {
            Refresh();
            return _pointerFinger;
        }
    }

    /// <summary>Whether a finger at the point meets the control first, with nothing in front of it.</summary>
    public static bool Hits(Control control, Vector2 point) => Pointer.HitTest(point)?.FindAbove<Control>() == control;

    private void Refresh()
    {
        if (_frame == Time.FrameCount)
        {
            return;
        }

        // After frames unseen, what is down now began when nobody looked: it is held, and what went up is forgotten.
        var hasSeenLastFrame = _frame == Time.FrameCount - 1;
        _frame = Time.FrameCount;
        _current.Clear();
        _next.Clear();

        // Negative ids are the two fingers that a right or middle drag stands for; they only pinch.
        foreach (var touch in Input.Touches.Where(touch => touch.Id >= 0))
        {
            var isNew = hasSeenLastFrame && !_down.ContainsKey(touch.Id);
            Add(touch.Id, touch.Position, isNew ? TouchPhase.Began : TouchPhase.Held);
            if (isNew && Input.PointerWentDown)
            {
                _pointerFinger = touch.Id;
            }
        }

        if (!Input.IsFinger && (Input.IsPointerHeld || Input.PointerWentUp))
        {
            var phase = Input.PointerWentUp ? TouchPhase.Ended
                : Input.PointerWentDown && hasSeenLastFrame ? TouchPhase.Began
                : TouchPhase.Held;
            Add(MouseFinger, Input.PointerPosition, phase);
            _pointerFinger = phase == TouchPhase.Ended ? null : MouseFinger;
        }

        foreach (var (id, position) in _down)
        {
            if (hasSeenLastFrame && id != MouseFinger && !_next.ContainsKey(id))
            {
                _current.Add(new CropTouch(id, position, TouchPhase.Ended));
            }
        }

        if (_pointerFinger is { } finger && !_next.ContainsKey(finger))
        {
            _pointerFinger = null;
        }

        (_down, _next) = (_next, _down);
    }

    private void Add(long id, Vector2 position, TouchPhase phase)
    {
        _current.Add(new CropTouch(id, position, phase));
        if (phase != TouchPhase.Ended)
        {
            _next[id] = position;
        }
    }
}
