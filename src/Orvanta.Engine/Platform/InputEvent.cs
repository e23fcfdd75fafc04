namespace Orvanta.Engine.Platform;

public enum InputEventKind
{
    PointerMoved,
    PointerLeft,
    PrimaryDown,
    PrimaryUp,

    /// <summary>The right or middle button, which stands for two fingers that move together.</summary>
    SecondaryDown,
    SecondaryUp,
    Wheel,
    TouchDown,
    TouchMoved,
    TouchUp,

    /// <summary>The system took the pointer and all touches away: whatever is held is let go, without a click.</summary>
    Cancel,
    Back,
    Key,
    Text,

    /// <summary>The text an input method is still composing; empty when it is done.</summary>
    Composition,
}

/// <summary>The keys that edit text. Shortcuts arrive by their meaning, whichever keys the system uses for them.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Tab,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Moves or deletes by whole words.</summary>
    Word = 2,
}

/// <summary>What the host reports. Positions are screen pixels from the lower left corner.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default)
{
    /// <summary>Notches turned away from the player.</summary>
    public float Wheel { get; init; }

    public long TouchId { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    public string Text { get; init; } = "";
}
