/*
 * Gates interstitials by settings, moment and elapsed time, and carries the game through one from
 * request to close. OnCreate wires up the panels, the network and the events; OnStart sets the
 * interval clock and prepares adverts if the policy is accepted, and otherwise its acceptance does
 * so. The network's Initialized event repeats the preparation for the current screen.
 * ShowInterstitial hands a request to the network, whose show and close events set
 * ShowingInterstitial, and that setter drives the black overlay, the banner, the clock and the
 * promo popup.
 */
namespace Orvanta.Game.Services.Adverts;

/// <summary>
/// Decides when adverts show: the banner on the play screen with its room kept free, and interstitials at the
/// configured moments and intervals. Every advert goes through the one ad network adapter.
/// </summary>
public sealed partial class AdvertisingManager : Singleton<AdvertisingManager>
{
    private const double StartClockHoursBack = 6;
    private const float BlackOverlaySeconds = 2;
    private const float RetryInterstitialSeconds = 20;
    private const float BannerDelaySeconds = 3;

    private readonly Panel _blackOverlay = new()
    {
        Name = "AdBlackOverlay",
        Place = Place.Fill,
        Color = Color.Black,
        Active = false,
    };

    /// <summary>
    /// Null until OrganizeBannerAds first runs; until then BannersEnabled ignores writes and
    /// HideBanner does nothing.
    /// </summary>
    private IAdNetwork? _activeBannerNetwork;
    /// <summary>
    /// Null until SetInterstitialAdNetwork runs, which also makes ShowInterstitial refuse requests
    /// before interstitials are prepared.
    /// </summary>
    private IAdNetwork? _activeInterstitialNetwork;
    private DateTime _insterstitialLastShowed;
    private int _numberOfInterstitialsShown;
    private bool _showingInterstitial;
    private bool _bannersEnabled = true;
    /// <summary>
    /// Holds at most one waiting action, from an allowed request until the network reports the
    /// close.
    /// </summary>
    private Action? _executeOnAfterInterstitialClosed;
    private RoutineHandle? _startShowingBanner;

    /// <summary>The adapter; set when the scene is built.</summary>
    public SiteAdNetwork Network { get; } = new();

    /// <summary>The banner room kept free at the bottom, in pixels; 0 while no banner may show.</summary>
    public float BannerHeight { get; private set; }

    /// <summary>The black panel behind the banner area on the menu screens, in the interface's units.</summary>
    public float BlackPanelHeight
    {
        get => _blackPanel.Height ?? 0;
        set => _blackPanel.Height = value;
    }

    public int NumberOfInterstitialsShown => _numberOfInterstitialsShown;

    public bool ShowingInterstitial
    {
        get => _showingInterstitial;
        // The side effects run on every write, even of the same value. On false, the banner and
        // the clock are dealt with before the promo popup gets its moment.
        set
        {
            _showingInterstitial = value;
            EnableFullScreenAdState(value);
            if (!value)
            {
                PopupManager.Instance.HandlePromoPopupMoment(PromoMoment.InterstitialClose);
            }
        }
    }

    private static bool IsInsideEditor => false;

    /// <summary>Shows an interstitial if the rules allow; the after-action runs when it closes, or at once.</summary>
    public void ShowInterstitial(InterstitialMoments moment, Action? onAfterInterstitial)
    {
        // Dropped before the checks, so that a refused request cannot leave an older action to run
        // at a later close.
        _executeOnAfterInterstitialClosed = null;
        // The moment's name is lower-cased and searched for with exact case, so the setting must
        // list its moments in lower case.
        var allowed = !PlayerSettings.IsIntentRunning && !Application.IsOutsideActivityOpen
            && AppSettings.InterstitialEnabled
            && _activeInterstitialNetwork is not null
            && !IsInsideEditor
            && IsInterstitialTimeIntervalPassed(returnTrueDuringFirstAppStart: true)
            && AppSettings.InterstitialMoments.Contains(moment.ToString().ToLowerInvariant(), StringComparison.Ordinal);
        if (!allowed)
        {
            onAfterInterstitial?.Invoke();
            return;
        }

        // Stored before the network is called, because the network also reports a close when it
        // has nothing to show and the action must be in place by then.
        _executeOnAfterInterstitialClosed = onAfterInterstitial;
        _numberOfInterstitialsShown++;
        _activeInterstitialNetwork!.ShowInterstitial();
        BannersEnabled = false;
    }

    public bool IsInterstitialTimeIntervalPassed(bool returnTrueDuringFirstAppStart)
    {
        // Passing true adds a check that can only refuse: on a first app start the answer is false
        // until Time.Seconds reaches the first-time setting. Passing false skips it.
        if (returnTrueDuringFirstAppStart && PlayerSettings.IsFirstAppStart
            && (float)Time.Seconds < AppSettings.InterstitialFirstTimeBeforeShowSeconds)
        {
            return false;
        }

        // The count chooses the limit: the after-start setting before the first request, the
        // interval setting from then on. With an interval of 120 seconds and a close at 12:00:00,
        // the answer turns true just after 12:02:00, since the comparison is strict.
        var limit = _numberOfInterstitialsShown == 0
            ? AppSettings.InterstitialAfterAppStartSeconds
            : AppSettings.InterstitialIntervalSeconds;
        return (Time.Now - _insterstitialLastShowed).TotalSeconds > limit;
    }

    public void SetInterstitialShowedTimeToNow() => _insterstitialLastShowed = Time.Now;

    public void EnableFullScreenAdState(bool status)
    {
        // The interval clock restarts when the advert ends, not when it opens, so time spent
        // looking at an advert does not count towards the next one.
        if (status)
        {
            StartRoutine(ShowBlackOverlay());
            HideBanner("EnableFullScreenAdState");
        }
        else
        {
            ShowBanner("EnableFullScreenAdState");
            SetInterstitialShowedTimeToNow();
        }
    }

    /// <summary>Prepares interstitials once the policy is accepted (always in a beta build).</summary>
    public void InitInterstitialAdNetworks()
    {
        if ((!PlayerSettings.AcceptedPrivacyPolicy || IsInsideEditor) && !AppSettings.IsBetaVersion)
        {
            return;
        }

        // The network must be set first, since CacheInterstitial does nothing while it is null.
        SetInterstitialAdNetwork();
        CacheInterstitial();
    }

    protected override void OnCreate()
    {
        MenuManager.Instance.GuiCanvas.Children.Add(_blackPanel);
        World.Current.Root.Children.Add(_blackOverlayCanvas);
        _blackOverlayCanvas.Children.Add(_blackOverlay);
        Node.Components.Add(Network);
        Network.Initialized += OnNetworkInitialized;
        // Sets the banner network with a height of 0, so that the events subscribed below find
        // BannersEnabled already working.
        OrganizeBannerAds(ScreenType.MainMenu);
        MenuManager.Instance.OnBeforeScreenTransformation += OnBeforeScreenChange;
        WindowScreenManager.Instance.OnClosePopup += Instance_OnClosePopup;
        if (!PlayerSettings.AcceptedPrivacyPolicy)
        {
            MainMenuManager.Instance.OnPolicyAccepted += InstanceOnOnPolicyAccepted;
        }
    }

    protected override void OnStart()
    {
        // With the clock 6 hours back, any limit below 21600 seconds counts as passed from the
        // start.
        _insterstitialLastShowed = Time.Now.AddHours(-StartClockHoursBack);
        HideBlackOverlay();
        if (PlayerSettings.AcceptedPrivacyPolicy)
        {
            InitAdvertising();
        }
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Runs on losing focus as well as on gaining it, and can lift the overlay before its 2
        // seconds are over.
        HideBlackOverlay();
        if (hasFocus)
        {
            // Turns banners back on after ShowInterstitial switched them off; the setter still
            // refuses where the height is 0.
            BannersEnabled = true;
            _activeInterstitialNetwork?.LoadInterstitial();
        }
    }

    protected override void OnDestroy()
    {
        MenuManager.Instance?.OnBeforeScreenTransformation -= OnBeforeScreenChange;
        base.OnDestroy();
    }

    private void InitAdvertising()
    {
        OrganizeBannerAds(ScreenType.MainMenu);
        InitInterstitialAdNetworks();
    }

    private void InstanceOnOnPolicyAccepted()
    {
        // Handled once: the handler removes itself, so a repeated event does not prepare the
        // adverts again.
        MainMenuManager.Instance.OnPolicyAccepted -= InstanceOnOnPolicyAccepted;
        InitAdvertising();
    }

    /// <summary>The site has said what it offers: the screen is laid out again and its adverts prepared.</summary>
    private void OnNetworkInitialized()
    {
        // The height depends on Network.HasBanners, so the layout is worked out again, for
        // whichever screen the player has reached by now.
        OrganizeBannerAds(MenuManager.Instance.CurrentScreen);
        InitInterstitialAdNetworks();
    }

    private void SetInterstitialAdNetwork()
    {
        if (IsInsideEditor)
        {
            return;
        }

        // Preparation can run more than once, from the policy and from the network's event.
        // Without this removal each close would be handled twice, loading twice as well.
        if (_activeInterstitialNetwork is { } previous)
        {
            previous.OnInterstitialLoadFailed -= OnInterstitialLoadFailed;
            previous.OnInterstitialVideoClosed -= OnInterstitialClosed;
            previous.OnInterstitialShow -= OnInterstitialShow;
        }

        _activeInterstitialNetwork = Network;
        Network.InitInterstitials();
        Network.OnInterstitialLoadFailed += OnInterstitialLoadFailed;
        Network.OnInterstitialVideoClosed += OnInterstitialClosed;
        Network.OnInterstitialShow += OnInterstitialShow;
    }

    private void CacheInterstitial() => _activeInterstitialNetwork?.LoadInterstitial();

    private void RetryInterstitialLoad() => CacheInterstitial();

    private void OnInterstitialShow()
    {
        ShowingInterstitial = true;
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.InterstitialShown);
    }

    private void OnInterstitialClosed()
    {
        // Copied and cleared before the call, because the action may itself call ShowInterstitial
        // and store a new action, which a later clearing would erase.
        var afterwards = _executeOnAfterInterstitialClosed;
        _executeOnAfterInterstitialClosed = null;
        afterwards?.Invoke();
        RestartBannerRoutine();
        // The write restarts the interval clock and raises the promo moment. It comes after the
        // waiting action, which therefore runs while a shown interstitial still counts as showing.
        ShowingInterstitial = false;
        CacheInterstitial();
    }

    /// <summary>
    /// Waits 20 seconds before asking again; a retry that raises the failure event schedules
    /// another in turn.
    /// </summary>
    private void OnInterstitialLoadFailed() => Invoke(RetryInterstitialLoad, RetryInterstitialSeconds);

    private Routine ShowBlackOverlay()
    {
        _blackOverlay.Active = true;
        yield return Wait.Seconds(BlackOverlaySeconds);
        HideBlackOverlay();
    }

    private void HideBlackOverlay() => _blackOverlay.Active = false;
}
