namespace Orvanta.Engine.Platform;

/// <summary>
/// A reminder to come back, due at a moment; the desktop shows it as a notification. Action names its button, in the
/// player's language; reminders kept by older builds have none.
/// </summary>
public sealed record Reminder(
    int Id,
    string Tag,
    string ReturnValue,
    DateTimeOffset Due,
    string Title,
    string Text,
    string IconPath,
    int Importance,
    string Action = "");

/// <summary>Reminders that the system keeps for the game, also while it does not run.</summary>
public interface IReminders
{
    void Schedule(Reminder reminder);

    void CancelAll();

    void CancelTag(string tag);

    /// <summary>The reminder whose notification brought the game forward, once; null when none did.</summary>
    (int Id, string ReturnValue)? TakeClick();
}

/// <summary>For a machine that keeps no reminders.</summary>
public sealed class NoReminders : IReminders
{
    public static NoReminders Instance { get; } = new();

    public void Schedule(Reminder reminder) { }

    public void CancelAll() { }

    public void CancelTag(string tag) { }

    public (int Id, string ReturnValue)? TakeClick() => null;
}
