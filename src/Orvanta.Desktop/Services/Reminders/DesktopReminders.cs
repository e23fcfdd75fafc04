namespace Orvanta.Desktop.Services.Reminders;

/// <summary>
/// The game's reminders on the desktop: kept in the schedule file, and shown as notifications when they fall due
/// while the game runs in the background (or when <c>--reminders</c> is run). A click brings the game forward.
/// </summary>
internal sealed class DesktopReminders(string dataFolder) : IReminders
{
    private static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(10);

    private readonly ReminderSchedule _schedule = new(dataFolder);
    private readonly Lock _gate = new();
    private (int Id, string ReturnValue)? _click;
    private bool _wantsForward;
    private DateTimeOffset _nextCheck;

    public void Schedule(Reminder reminder) =>
        _schedule.Change(all => all.Where(other => other.Id != reminder.Id).Append(reminder).OrderBy(r => r.Due));

    public void CancelAll() => _schedule.Write([]);

    public void CancelTag(string tag) => _schedule.Change(all => all.Where(reminder => reminder.Tag != tag));

    public (int Id, string ReturnValue)? TakeClick()
    {
        lock (_gate)
        {
            var click = _click;
            _click = null;
            return click;
        }
    }

    /// <summary>True once after a click on a reminder, when the window should come forward.</summary>
    public bool TakeForwardRequest()
    {
        lock (_gate)
        {
            var wants = _wantsForward;
            _wantsForward = false;
            return wants;
        }
    }

    /// <summary>Called between frames: shows what has fallen due while the game is in the background.</summary>
    public void Check(bool gameHasFocus, DateTimeOffset now)
    {
        if (gameHasFocus || now < _nextCheck)
        {
            return;
        }

        _nextCheck = now + CheckEvery;
        if (_schedule.TakeDue(now) is { } due)
        {
            Notifier.Show(due, () =>
            {
                lock (_gate)
                {
                    (_click, _wantsForward) = ((due.Id, due.ReturnValue), true);
                }
            });
        }
    }

    /// <summary>For <c>--reminders</c>: shows the newest reminder that is due, and waits for nothing.</summary>
    public static bool ShowDue(string dataFolder, DateTimeOffset now) =>
        new ReminderSchedule(dataFolder).TakeDue(now) is not { } due
        || Notifier.Show(due, () => { }, waitsForClick: false);
}
