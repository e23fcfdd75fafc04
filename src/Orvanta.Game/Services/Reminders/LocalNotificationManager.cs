using Request = Orvanta.Game.Services.Reminders.TarvosLocalNotifications.NotificationItem;

namespace Orvanta.Game.Services.Reminders;

/// <summary>
/// Reminds the player to come back. Each time the game is left after it has run for a while, and when it ends, every
/// reminder is cancelled and scheduled anew, so that the hours always count from the moment the player last left.
/// </summary>
public sealed class LocalNotificationManager : Singleton<LocalNotificationManager>
{
    public const string LARGE_ICON_EXPORT_PATH = "notification_icon";
    public const string RESOURCES_ICON_PATH = "Textures/Notifications/";

    private const int FirstSupportedSdk = 23;
    private const float FirstPassSeconds = 30;
    private const float LeaveCountsAfterSeconds = 180;
    private const int SecondsAnHour = 3600;
    private const int SecondsAnHourInBeta = 15;
    private const int IconSide = 256;

    private bool _initialized;
    private bool _notificationsDisabled;
    private Texture? _largeIcon;
    private bool _iconWritten;

    public bool IsDisabled => _notificationsDisabled;

    /// <summary>0 for a key of 0 or less, else that many hours (quarter minutes in a beta build).</summary>
    public static int GetSecondsIntervalToAddForKey(int key) =>
        key <= 0 ? 0 : key * (AppSettings.IsBetaVersion ? SecondsAnHourInBeta : SecondsAnHour);

    public static string GetNotificationFilename() =>
        AppSettingsReader.WsSettings.notificationIcon?.Trim() is { Length: > 0 } name
            ? name
            : ThemeSettings.LargeNotificationIcon;

    /// <summary>One pass, unless one has run since the manager was last armed.</summary>
    public void InitializeNotifications()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        ScheduleNotifications();
    }

    /// <summary>Cancels every reminder and schedules the catalogue anew, from now.</summary>
    public void ScheduleNotifications()
    {
        try
        {
            Schedule();
        }
        finally
        {
            _largeIcon?.Dispose();
            (_largeIcon, _iconWritten) = (null, false);
        }
    }

    /// <summary>The path of the icon file, or empty when there is no readable icon picture.</summary>
    public string ExportNotificationIcon(string resourcesPath, string path)
    {
        var target = $"{Host.DataFolder}/{path}{KeldaraIO.FILE_EXTENSION_PNG}";
        if (_largeIcon is null)
        {
            // Without a picture among the resources the game's own badge stands beside the reminder.
            _largeIcon = KeldaraIO.GetImageFromResources(resourcesPath)
                ?? KeldaraIO.GetImageFromResources(RESOURCES_ICON_PATH + ThemeSettings.LargeNotificationIcon)
                ?? AppBadge.Paint(IconSide);

            try
            {
                Files.WriteSafely(target, _largeIcon.EncodePng());
                _iconWritten = true;
            }
            catch (Exception failure) when (failure.IsFileError())
            {
                Logger.Error($"The reminders' icon could not be written: {failure.Message}");
            }
        }

        return _iconWritten ? target : "";
    }

    /// <summary>On Android only; here it cancels those tagged NewCategory all the same.</summary>
    public void CancelAllDailyNotifications() =>
        TarvosLocalNotifications.CancelNotificationsByTag(nameof(NotificationType.NewCategory));

    protected override void OnCreate()
    {
        if (ThemeSettings.NotificationHoursScenarios.Count == 0
            || ThemeSettings.SchedulingNotificationsAtDaysSinceAppStart.Length == 0
            || TarvosNativeTools.DeviceInfo.DeviceSDK < FirstSupportedSdk)
        {
            _notificationsDisabled = true;
            return;
        }

        TarvosLocalNotifications.OnReceivedUserNotificationClick += Rearm;
        Invoke(OnRemoteSettingsRetrieved, FirstPassSeconds);
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused && !_notificationsDisabled && Time.RealSeconds > LeaveCountsAfterSeconds)
        {
            InitializeNotifications();
        }
    }

    protected override void OnQuit()
    {
        if (!_notificationsDisabled)
        {
            InitializeNotifications();
        }
    }

    protected override void OnDestroy()
    {
        TarvosLocalNotifications.OnReceivedUserNotificationClick -= Rearm;
        base.OnDestroy();
    }

    /// <summary>
    /// The first pass covers a player who leaves within the first minutes. It does not disarm the manager, so the
    /// first qualifying leave schedules anew and no reminder falls due during play.
    /// </summary>
    private void OnRemoteSettingsRetrieved()
    {
        if (!_initialized)
        {
            ScheduleNotifications();
        }
    }

    /// <summary>Every return re-arms the manager, whether or not a reminder brought the player back.</summary>
    private void Rearm(int notificationId, string notificationReturnValue) => _initialized = false;

    private void Schedule()
    {
        var days = (int)(Time.Now - PlayerSettings.FirstStartDate).TotalDays;
        var allowedDays = ThemeSettings.SchedulingNotificationsAtDaysSinceAppStart;
        if (!allowedDays.Contains(days) && !allowedDays.Contains(ThemeSettings.EveryDay))
        {
            return;
        }

        TarvosLocalNotifications.CancelAllNotifications();
        var settings = AppSettingsReader.WsSettings;
        var type = (settings.notificationType ?? "").ToLowerInvariant();
        if (type == "none" || ThemeSettings.NotificationItems is not { } catalogue)
        {
            return;
        }

        if (!ThemeSettings.NotificationHoursScenarios.TryGetValue(settings.notificationScenario, out var hours))
        {
            Logger.Warning("Notification; notification scenario does not exists!");
            return;
        }

        for (var k = 1; k <= catalogue.Count; k++)
        {
            if (hours.Length < k || hours[k - 1] <= 0)
            {
                return;
            }

            var entry = catalogue[k - 1];
            if (type != "all" && type != entry.NotificationType.ToString().ToLowerInvariant())
            {
                continue;
            }

            var request = RequestFor(entry, hours[k - 1]);
            if (request.NotificationTitle.Length > 0 && request.NotificationLongDescription.Length > 0
                && request.NotificationMoment > Time.Now)
            {
                TarvosLocalNotifications.ScheduleNotification(request);
            }
        }
    }

    private Request RequestFor(NotificationItem entry, int hour)
    {
        var title = LanguageManager.GetTranslatedText(entry.NotificationTitleId);
        var text = LanguageManager.GetTranslatedText(entry.NotificationTextId);
        text = TarvoToolsGeneral.ConvertUTFCodesInString(text) ?? "";
        title = TarvoToolsGeneral.ConvertUTFCodesInString(title.Length > 0 ? LanguageManager.ToUpper(title) : title) ?? "";
        return new Request(
            entry.NotificationId,
            entry.NotificationType.ToString(),
            $"HOUR{entry.NotificationAfterHour}-ACTIONINFO-{entry.NotificationActionInfo}",
            entry.NotificationType,
            Time.Now.AddSeconds(GetSecondsIntervalToAddForKey(hour)),
            "New",
            "New Content",
            "New content notifications",
            title,
            text,
            text,
            ExportNotificationIcon(RESOURCES_ICON_PATH + GetNotificationFilename(), LARGE_ICON_EXPORT_PATH),
            entry.NotificationImportance);
    }
}
