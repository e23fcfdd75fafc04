/*
 * Passes reminder requests to Host.Reminders and reports back which reminder was clicked. The
 * static members keep their state in a Bridge obtained through PerGame, while the component itself
 * supplies the lifecycle hooks. Scheduling and cancelling everything initialise the bridge first,
 * so callers need no set-up call. On each return to the game the component raises the click event,
 * which LocalNotificationManager uses to arm itself for the next leave.
 */
namespace Orvanta.Game.Services.Reminders;

/// <summary>The bridge to the system's reminders. Its state belongs to the running game.</summary>
public sealed class TarvosLocalNotifications : Component
{
    public delegate void ONReceivedUserNotificationClick(int notificationId, string notificationReturnValue);

    public static event ONReceivedUserNotificationClick? OnReceivedUserNotificationClick
    {
        // Handlers are kept in the Bridge and not in a static field, so a subscription lasts no
        // longer than the game it was made in.
        add => PerGame<Bridge>.Value.Clicked += value;
        remove => PerGame<Bridge>.Value.Clicked -= value;
    }

    public static bool IsInitialized => PerGame<Bridge>.Value.IsInitialized;

    /// <summary>Once a run; the debug flag follows the beta build.</summary>
    public static void Initialize()
    {
        var bridge = PerGame<Bridge>.Value;
        if (!bridge.IsInitialized)
        {
            (bridge.IsInitialized, bridge.IsDebug) = (true, AppSettings.IsBetaVersion);
        }
    }

    /// <summary>Hands the request to the system; a moment that has passed schedules nothing.</summary>
    public static void ScheduleNotification(NotificationItem notification)
    {
        Initialize();
        // The cast cuts towards zero: a moment 0.4 seconds past gives 0 and is still scheduled,
        // due at once, while one 1.5 seconds past gives -1 and is dropped.
        var delay = (long)(notification.NotificationMoment - Time.Now).TotalSeconds;
        if (delay < 0)
        {
            return;
        }

        // The due time is rebuilt as UTC now plus the delay, so the reminder does not depend on
        // the time zone of NotificationMoment. The channel fields and the short description are
        // not passed on.
        Host.Reminders.Schedule(new Reminder(
            notification.NotificationId,
            notification.NotificationTag,
            notification.NotificationReturnValue,
            Host.Clock.GetUtcNow().AddSeconds(delay),
            notification.NotificationTitle,
            notification.NotificationLongDescription,
            notification.LargeIconPath,
            (int)notification.Importance,
            LanguageManager.GetTranslatedText("Notification.Play")));
    }

    public static void CancelAllNotifications()
    {
        Initialize();
        Host.Reminders.CancelAll();
    }

    public static void CancelNotificationsByTag(string tag) => Host.Reminders.CancelTag(tag);

    /// <summary>Asks which reminder brought the game forward, and tells the listeners, also when none did.</summary>
    public static void GetLocalNotificationClick()
    {
        // With no click to report, listeners get id 0 and an empty value, so a handler that cares
        // about the reminder must check for these.
        var (id, value) = Host.Reminders.TakeClick() ?? (0, "");
        PerGame<Bridge>.Value.Clicked?.Invoke(id, value);
    }

    protected override void OnCreate() => Initialize();

    protected override void OnPause(bool isPaused)
    {
        // Leaving raises nothing; the event belongs to the return, when the manager's handler
        // clears its flag so that the next leave schedules again.
        if (!isPaused)
        {
            GetLocalNotificationClick();
        }
    }

    /// <summary>A request as the system takes it.</summary>
    public sealed record NotificationItem(
        int NotificationId,
        string NotificationTag,
        string NotificationReturnValue,
        NotificationType NotificationType,
        DateTime NotificationMoment,
        string ChannelId,
        string ChannelName,
        string ChannelDescription,
        string NotificationTitle,
        string NotificationShortDescription,
        string NotificationLongDescription,
        string LargeIconPath,
        NotificationImportance Importance);

    private sealed class Bridge
    {
        public bool IsInitialized { get; set; }

        public bool IsDebug { get; set; }

        public ONReceivedUserNotificationClick? Clicked { get; set; }
    }
}
