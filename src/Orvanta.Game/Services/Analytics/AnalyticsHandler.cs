namespace Orvanta.Game.Services.Analytics;

/// <summary>
/// The one door through which the game reports its use. Its entry points are static, never fail and never wait; the
/// events go to the services that the settings switch on, and only once the privacy policy has been accepted.
/// </summary>
public sealed partial class AnalyticsHandler : Singleton<AnalyticsHandler>
{
    private const float ReadinessCheckSeconds = 0.3f;
    private const float LongestStartSeconds = 120;
    private const float SettleSeconds = 1;
    private const int FramesBeforeResumeCounts = 9;
    private const float ResumeCheckSeconds = 3;

    /// <summary>The parameter-list service has started. Written by the dependency check's worker.</summary>
    public static bool IsFirebaseInitialized
    {
        get => State.IsFirebaseInitialized;
        set => State.IsFirebaseInitialized = value;
    }

    /// <summary>True once in a run, from the moment events may flow.</summary>
    public static bool AllSDKsFinishedInitialization => State.IsReady;

    public static bool FirebaseInitRunning => State.FirebaseInitRunning;

    public static UserPuzzleInformation CurrentUserPuzzleInformation => State.Current ??= new UserPuzzleInformation();

    /// <summary>Events on their way to the site.</summary>
    internal static EventOutbox Outbox => State.Outbox;

    private static Analytics State => PerGame<Analytics>.Value;

    public void InitializeAnalytics()
    {
        InitializeFirebase();
        StartRoutine(ProcessAfterFirebaseInitialisation());
        StartRoutine(WaitUntilAppLaunchedSomeTimeBeforeSendingSpecificEvents());
    }

    /// <summary>Starts the dependency check unless the service has started or a check is running.</summary>
    public void InitializeFirebase()
    {
        var state = State;
        if (state.IsFirebaseInitialized || state.FirebaseInitRunning)
        {
            return;
        }

        state.FirebaseInitRunning = true;
        state.Services.CheckDependencies().ContinueWith(
            check =>
            {
                state.Services.SetCollectionEnabled(true);
                state.FirebaseInitRunning = false;
                state.IsFirebaseInitialized = check.IsCompletedSuccessfully && check.Result;
            },
            TaskScheduler.Default);
    }

    protected override void OnCreate()
    {
        ResetUserPuzzleFunctionsUsed();
        PlayerSettings.MagnifyingGlassSwitched += SetMagnifyingGlassUsed;
        if (PlayerSettings.AcceptedPrivacyPolicy)
        {
            InitializeAnalytics();
        }
        else
        {
            MainMenuManager.Instance.OnPolicyAccepted += OnPolicyAccepted;
        }
    }

    protected override void OnFrame() => Outbox.Pump();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            StopTracking();
            Outbox.Pump(isUrgent: true);
        }
        else if (Time.FrameCount > FramesBeforeResumeCounts)
        {
            InitializeFirebase();
            Invoke(CheckIfInternetDisabled, ResumeCheckSeconds);
        }
    }

    protected override void OnQuit() => Outbox.Pump(isUrgent: true);

    protected override void OnDestroy()
    {
        PlayerSettings.MagnifyingGlassSwitched -= SetMagnifyingGlassUsed;
        if (MainMenuManager.Instance is { } menu)
        {
            menu.OnPolicyAccepted -= OnPolicyAccepted;
        }

        base.OnDestroy();
    }

    private void OnPolicyAccepted()
    {
        MainMenuManager.Instance.OnPolicyAccepted -= OnPolicyAccepted;
        InitializeAnalytics();
    }

    private Routine ProcessAfterFirebaseInitialisation()
    {
        yield return Wait.Until(() => IsFirebaseInitialized || !Application.HasFocus
            || Time.RealSeconds >= LongestStartSeconds);
        yield return Wait.Seconds(SettleSeconds);
        State.IsReady = true;
    }

    private Routine WaitUntilAppLaunchedSomeTimeBeforeSendingSpecificEvents()
    {
        while (!State.IsReady)
        {
            yield return Wait.Seconds(ReadinessCheckSeconds);
        }

        SetAnalyticsMode();
        SendFirstStartReport();
        CheckIfInternetDisabled();
    }

    /// <summary>Read once, when the handler is ready: later changes of the remote setting wait for the next start.</summary>
    public static void SetAnalyticsMode() => State.Mode = ModeOf(AppSettings.AnalyticsMode);

    private sealed class Analytics
    {
        private volatile bool _isFirebaseInitialized;
        private volatile bool _firebaseInitRunning;

        public Analytics() => Services = new SiteAnalytics(Outbox);

        public EventOutbox Outbox { get; } = new();

        public SiteAnalytics Services { get; }

        public bool IsFirebaseInitialized { get => _isFirebaseInitialized; set => _isFirebaseInitialized = value; }

        public bool FirebaseInitRunning { get => _firebaseInitRunning; set => _firebaseInitRunning = value; }

        public bool IsReady { get; set; }

        public AnalyticMode Mode { get; set; }

        public UserPuzzleInformation? Current { get; set; }

        public bool KeepTrackingInternetDisabled { get; set; }

        public RoutineHandle? Tracking { get; set; }
    }
}
