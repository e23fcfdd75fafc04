using Orvanta.Engine.Drawing;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>Finds what lies under the pointer and turns its input into hovers, presses, clicks and drags.</summary>
public sealed class PointerRouter(World world)
{
    private const float DragThreshold = 8;

    private readonly List<Node> _hits = [];
    private Control? _hovered;
    private Control? _pressed;
    private Control? _dragged;
    private Control? _dragCandidate;
    private Drag _drag;
    private Cursor _cursor;

    /// <summary>While false, no control answers.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The cursor to show where nothing stops the pointer.</summary>
    public Cursor BackgroundCursor { get; set; }

    /// <summary>The control that typing is meant for.</summary>
    public Control? Focused
    {
        get;
        set
        {
            if (field != value)
            {
                var previous = field;
                field = value;
                previous?.HasKeyboardFocus = false;
                value?.HasKeyboardFocus = true;
            }
        }
    }

    /// <summary>The front-most node that stops the pointer at a screen point.</summary>
    public Node? HitTest(Vector2 point, int layers = Camera.AllLayers)
    {
        FindHits(point, layers);
        Node? front = null;
        foreach (var hit in _hits)
        {
            front = front is null || hit.WorldZ <= front.WorldZ ? hit : front;
        }

        return front;
    }

    /// <summary>All nodes that would stop the pointer at a screen point, from the front to the back.</summary>
    public List<Node> HitTestAll(Vector2 point, int layers = Camera.AllLayers)
    {
        FindHits(point, layers);
        return [.. Enumerable.Reverse(_hits).OrderBy(hit => hit.WorldZ)];
    }

    /// <summary>Ends the current press or drag without a click, as when something else takes the gesture over.</summary>
    public void CancelGesture()
    {
        var dragged = _dragged;
        _dragged = _dragCandidate = null;
        Release();
        dragged?.DragEnded?.Invoke(_drag with { Delta = Vector2.Zero });
    }

    /// <summary>
    /// Says that what lies under the pointer has changed, as when a screen or a window comes or goes. The press held
    /// now and those still waiting were aimed at what was there before, so none of them ends in a click; a drag goes on.
    /// </summary>
    public void ForgetAimedPresses()
    {
        Release();
        world.Input.DropWaitingPresses();
    }

    internal void Route()
    {
        var input = world.Input;
        var isPresent = IsEnabled && (input.IsPointerInside || input.PointerWentUp);
        var hit = isPresent ? HitTest(input.PointerPosition) : null;
        var target = hit?.FindAbove<Control>() is { Interactable: true } control ? control : null;
        if (!IsEnabled || input.WasCancelled || (_pressed ?? _dragged) is { } held && !IsUsable(held))
        {
            CancelGesture();
        }

        Focused = Focused is not null && IsUsable(Focused) ? Focused : null;
        Hover(!input.IsPointerHeld || input.PointerWentDown || target == _pressed ? target : null);
        if (input.PointerWentDown)
        {
            Press(hit, target, input.PointerPosition);
        }
        else if (input.PointerWentUp)
        {
            var clicked = _pressed == target ? target : null;
            CancelGesture();
            clicked?.Clicked?.Invoke();
        }
        else if (input.IsPointerHeld)
        {
            Move(input.PointerPosition);
        }

        if (input.Wheel != 0 && Nearest(hit, control => control.Wheeled is not null) is { } wheeled)
        {
            wheeled.Wheeled!(input.Wheel);
            input.Wheel = 0;
        }

        ShowCursor((_dragged ?? _hovered)?.Cursor ?? (hit is null ? BackgroundCursor : Cursor.Arrow));
    }

    private static bool IsUsable(Control control) => control is { IsActiveInScene: true, Interactable: true };

    private static Control? Nearest(Node? node, Predicate<Control> suits) => node switch
    {
        null => null,
        Control { Interactable: true } control when suits(control) => control,
        _ => Nearest(node.Parent, suits),
    };

    private void FindHits(Vector2 point, int layers)
    {
        _hits.Clear();
        FindHits(world.Root, point, layers);
    }

    private void FindHits(Node node, Vector2 point, int layers)
    {
        if (!node.Active || node.IgnoresPointer || (node.ClipsChildren && !node.Contains(point)))
        {
            return;
        }

        if (node.BlocksPointer && node.Contains(point) && (layers & (1 << node.Layer)) != 0)
        {
            _hits.Add(node);
        }

        foreach (var child in node.Children)
        {
            FindHits(child, point, layers);
        }
    }

    private void Hover(Control? target)
    {
        if (target != _hovered)
        {
            _hovered?.IsHovered = false;
            _hovered = target;
            target?.IsHovered = true;
        }
    }

    private void Press(Node? hit, Control? target, Vector2 position)
    {
        Focused = target is { TakesKeyboardFocus: true } ? target : null;
        _drag = new Drag(position, position, Vector2.Zero);
        _dragCandidate = Nearest(hit, control => control.Dragged is not null);
        _pressed = target;
        target?.IsPressed = true;
        target?.Pressed?.Invoke();
    }

    private void Move(Vector2 position)
    {
        if (_dragCandidate is { } candidate
            && Vector2.Distance(position, _drag.Start) >= DragThreshold * world.Display.Scale)
        {
            (_dragged, _dragCandidate) = (candidate, null);
            Release();
            candidate.DragStarted?.Invoke(_drag with { Position = position, Delta = position - _drag.Start });
        }

        if (_dragged is { } dragged && position != _drag.Position)
        {
            _drag = _drag with { Position = position, Delta = position - _drag.Position };
            dragged.Dragged?.Invoke(_drag);
        }
    }

    private void Release()
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.IsPressed = false;
        pressed?.Released?.Invoke();
    }

    private void ShowCursor(Cursor cursor)
    {
        if (cursor != _cursor)
        {
            _cursor = cursor;
            world.Host.Shell.SetCursor(cursor);
        }
    }
}
