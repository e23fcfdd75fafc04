using Orvanta.Engine.Platform;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>A drag in progress, in screen pixels.</summary>
public readonly record struct Drag(Vector2 Start, Vector2 Position, Vector2 Delta);

/// <summary>
/// A node that answers the pointer, also where it hits one of its descendants. The handlers can be set in an
/// initialiser and added to with +=.
/// </summary>
public class Control : Node
{
    public Control() => BlocksPointer = true;

    /// <summary>A control that is not interactable still stops the pointer.</summary>
    public bool Interactable { get; set => ChangeState(ref field, value); } = true;

    public bool IsHovered { get; internal set => ChangeState(ref field, value); }

    public bool IsPressed { get; internal set => ChangeState(ref field, value); }

    public bool HasKeyboardFocus { get; internal set => ChangeState(ref field, value); }

    /// <summary>Whether a press gives it the keyboard focus.</summary>
    public bool TakesKeyboardFocus { get; set; }

    public Cursor Cursor { get; set; }

    public Action? Pressed { get; set; }

    /// <summary>Follows every press: before the click, or in its place when the press ends in another way.</summary>
    public Action? Released { get; set; }

    public Action? Clicked { get; set; }

    public Action<Drag>? DragStarted { get; set; }

    /// <summary>The nearest control that has this handler takes a drag, and no click follows.</summary>
    public Action<Drag>? Dragged { get; set; }

    public Action<Drag>? DragEnded { get; set; }

    /// <summary>The nearest control that has this handler uses up the wheel's notches.</summary>
    public Action<float>? Wheeled { get; set; }

    /// <summary>Raised when it becomes or ceases to be interactable, hovered, pressed or focused.</summary>
    public Action? StateChanged { get; set; }

    private void ChangeState(ref bool state, bool value)
    {
        if (state != value)
        {
            state = value;
            StateChanged?.Invoke();
        }
    }
}
