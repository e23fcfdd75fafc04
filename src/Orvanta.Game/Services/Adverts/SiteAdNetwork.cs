/*
 * Finds out which kinds of advert the site offers and keeps one banner and one interstitial going
 * for those kinds. OnCreate starts the question on a worker, and OnFrame picks up the answer, sets
 * HasBanners and HasInterstitials and then raises Initialized; until then InitializeBanner and
 * InitInterstitials return without doing anything. OnFrame also polls both adverts. The failure
 * handlers only store the error text, and the RestartFailedAds routine looks at it every 50
 * seconds and starts the next attempt or tells the subscribers.
 */
using System.Text.Json;

namespace Orvanta.Game.Services.Adverts;

/// <summary>
/// The ad network adapter: our own client of the site's adverts, with one banner view and one interstitial. It turns
/// their notices into the adapter's events and retries failed loads on fixed timers.
/// </summary>
public sealed class SiteAdNetwork : Component, IAdNetwork
{
    public const string InventoryPath = "orvanta/ads";

    /// <summary>
    /// Seconds, used twice for a banner: as the period of the error check and as the delay after
    /// it. An ordinary failure is therefore retried roughly 50 to 100 seconds after it happened.
    /// </summary>
    private const float WaitBeforeTryAdsLoadAgain = 50;
    private const float SecondsBetweenInterstitialLoads = 20;
    private const float SecondsBetweenBannerReloads = 40;
    /// <summary>
    /// Height in units of 1/160 inch; InitializeBanner turns it into pixels.
    /// </summary>
    private const int SmartBannerUnits = 50;

    private BannerAd? _bannerView;
    /// <summary>
    /// Kept so that RetryLoadBanner repeats the same request, size included.
    /// </summary>
    private IReadOnlyDictionary<string, string> _bannerRequest = new Dictionary<string, string>();
    private InterstitialAd? _interstitial;
    /// <summary>
    /// Real seconds of the last RetryLoadBanner that went through; 0 means none yet, so the first
    /// call is not held back. The load in InitializeBanner does not count.
    /// </summary>
    private float _lastMomentLoadedBanner;
    private float _lastMomentLoadedInterstitial;
    private bool _bannerInitRunning;
    /// <summary>
    /// Lower-cased error text that waits for the next check; null when there is nothing to handle.
    /// </summary>
    private string? _bannerFailedToLoad;
    private string? _interstitialFailedToLoad;
    /// <summary>
    /// Null again once the answer has been taken over, which keeps Initialized to one call per
    /// question.
    /// </summary>
    private Task<(bool Banners, bool Interstitials)>? _asking;

    public event OnEventReceived? OnInterstitialLoadFailed;

    public event OnEventReceived? OnInterstitialVideoClosed;

    public event OnEventReceived? OnInterstitialShow;

    public event OnEventReceived? OnBannerAdClicked;

    /// <summary>Raised once the site has said what it offers.</summary>
    public event Action? Initialized;

    public string NetworkName => "orvanta";

    /// <summary>False until the site has said that it offers banners; a site that offers none has no ads.</summary>
    public bool HasBanners { get; private set; }

    public bool HasInterstitials { get; private set; }

    /// <summary>
    /// Lasts for one run at most, because OnCreate clears it.
    /// </summary>
    public static bool IsSmartBannerForced() => Preferences.GetInt("ForceSmartBanner") == 1;

    public static void SetForceSmartBanner(bool forced) => Preferences.SetInt("ForceSmartBanner", forced ? 1 : 0);

    /// <summary>Marks every request as non-personalised when the player has chosen so.</summary>
    public static IReadOnlyDictionary<string, string> createAdRequest() =>
        PlayerSettings.NonPersonalizedAds ? new Dictionary<string, string> { ["npa"] = "1" } : [];

    /// <summary>The banner's size as a request names it: the fixed smart size, or adaptive to the width.</summary>
    public static string GetAdSize() =>
        IsSmartBannerForced() ? "smart" : $"adaptive-{(int)(Display.Width / Display.Scale)}";

    /// <summary>
    /// Replaces the banner view with a new one that stays hidden until its loaded event leads to
    /// ShowBanner. Besides the first set-up, this is the way to a request with another size.
    /// </summary>
    public void InitializeBanner()
    {
        if (_bannerInitRunning || !HasBanners)
        {
            return;
        }

        _bannerInitRunning = true;
        _bannerView?.Destroy();
        // The smart height follows the screen density: at 320 DPI it is 320 / 160 * 50 = 100
        // pixels.
        var height = IsSmartBannerForced()
            ? (float)Math.Round(DeviceInfo.DPI / 160 * SmartBannerUnits)
            : AdvertisingManager.GetBannerHeight();
        var view = _bannerView = new BannerAd(ThemeSettings.AdBannerId, height);
        // The handlers are attached before LoadAd, so an early notice finds them in place.
        view.Loaded += HandleBannerAdLoaded;
        view.FailedToLoad += HandleBannerAdFailedToLoad;
        view.Opening += HandleBannerAdOpened;
        view.Closed += HandleBannerAdClosing;
        _bannerRequest = new Dictionary<string, string>(createAdRequest()) { ["size"] = GetAdSize() };
        view.LoadAd(_bannerRequest);
        view.Hide();
        _bannerInitRunning = false;
    }

    /// <summary>
    /// Can be called repeatedly: the banner is created only while there is none, and an open popup
    /// hides it. Nothing here shows it again.
    /// </summary>
    public void OrganizeBannerAds()
    {
        if (_bannerView is null)
        {
            InitializeBanner();
        }

        if (WindowScreenManager.Instance.IsPopupOpen)
        {
            HideBanner();
        }
    }

    public void ShowBanner()
    {
        // A banner is visible only on the puzzle screen and with banners enabled. The loaded event
        // also comes through here, so a load that ends on another screen shows nothing.
        if (_bannerView is not null && AdvertisingManager.Instance.BannersEnabled
            && MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle)
        {
            _bannerView.Show();
        }
    }

    public void HideBanner() => _bannerView?.Hide();

    /// <summary>
    /// Pixels, or -1 while there is no banner view; callers must not use that value as a height.
    /// </summary>
    public float GetBannerHeight() => _bannerView?.HeightInPixels ?? -1;

    /// <summary>Created and loaded once a run.</summary>
    public void InitInterstitials()
    {
        if (_interstitial is not null || !HasInterstitials)
        {
            return;
        }

        _interstitial = new InterstitialAd(ThemeSettings.AdInterstitialId);
        _interstitial.LoadAd(createAdRequest());
        _interstitial.Loaded += HandleInterstitialLoaded;
        _interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        _interstitial.Opening += HandleInterstitialOpened;
        _interstitial.Closed += HandleInterstitialClosed;
    }

    /// <summary>At most once every 20 seconds of real time.</summary>
    public void LoadInterstitial()
    {
        var now = (float)Time.RealSeconds;
        // After a load at 100 seconds, a call at 115 is dropped and one at 120 goes through. The
        // first load in InitInterstitials does not start this clock.
        if (_lastMomentLoadedInterstitial != 0 && now - _lastMomentLoadedInterstitial < SecondsBetweenInterstitialLoads)
        {
            return;
        }

        _lastMomentLoadedInterstitial = now;
        _interstitial?.LoadAd(createAdRequest());
    }

    /// <summary>Without a loaded interstitial the closed event comes at once, so no after-action is lost.</summary>
    public void ShowInterstitial()
    {
        if (_interstitial is { IsLoaded: true } interstitial)
        {
            // Subscribers hear of the advert before it is put on screen.
            OnInterstitialShow?.Invoke();
            interstitial.Show();
        }
        else
        {
            OnInterstitialVideoClosed?.Invoke();
        }
    }

    public void RetryLoadBanner()
    {
        var now = (float)Time.RealSeconds;
        if (_lastMomentLoadedBanner != 0 && now - _lastMomentLoadedBanner < SecondsBetweenBannerReloads)
        {
            return;
        }

        _lastMomentLoadedBanner = now;
        _bannerView?.LoadAd(_bannerRequest);
        // The load goes ahead on any screen, but the view must not be visible outside a puzzle.
        if (!AdvertisingManager.Instance.BannersEnabled || MenuManager.Instance.CurrentScreen != ScreenType.PlayPuzzle)
        {
            HideBanner();
        }
    }

    public void ReloadBannerAfterFailedToLoad()
    {
        // These errors concern the request itself, so repeating it would not help. The smart size
        // is forced and InitializeBanner builds a new view and request after 50 / 3, about 17
        // seconds. Other errors repeat the stored request. The lower-case texts match because the
        // failure handler lowers the error first.
        if (_bannerFailedToLoad is { } error
            && (error.Contains("invalid request", StringComparison.Ordinal)
                || error.Contains("error building request", StringComparison.Ordinal)))
        {
            SetForceSmartBanner(true);
            Invoke(InitializeBanner, WaitBeforeTryAdsLoadAgain / 3);
        }
        else
        {
            Invoke(RetryLoadBanner, WaitBeforeTryAdsLoadAgain);
        }
    }

    private void HandleBannerAdLoaded() => ShowBanner();

    // Kept until the next error check, which decides how to try again.
    private void HandleBannerAdFailedToLoad(string error) => _bannerFailedToLoad = error.ToLowerInvariant();

    /// <summary>
    /// An opened banner is what counts as a click.
    /// </summary>
    private void HandleBannerAdOpened() => OnBannerAdClicked?.Invoke();

    private void HandleBannerAdClosing()
    {
    }

    private void HandleInterstitialLoaded()
    {
    }

    // Reported to the rules by the error check, at most once in each of its periods.
    private void HandleInterstitialFailedToLoad(string error) => _interstitialFailedToLoad = error.ToLowerInvariant();

    private void HandleInterstitialOpened()
    {
    }

    private void HandleInterstitialClosed() => OnInterstitialVideoClosed?.Invoke();

    protected override void OnCreate()
    {
        SetForceSmartBanner(false);
        // Read here so that the job works with the client alone and does not reach into Host from
        // its worker.
        var http = Host.Http;
        _asking = Jobs.Request(() => AskInventory(http));
        StartRoutine(RestartFailedAds());
    }

    protected override void OnFrame()
    {
        _interstitial?.Poll();
        _bannerView?.Poll();
        // Result is read only after completion, so the frame never waits for the network.
        if (_asking is { IsCompleted: true } asked)
        {
            _asking = null;
            (HasBanners, HasInterstitials) = asked.Result;
            // Comes after both flags are set, so a subscriber can call InitializeBanner or
            // InitInterstitials straight away.
            Initialized?.Invoke();
        }
    }

    protected override void OnDestroy() => _bannerView?.Destroy();

    /// <summary>
    /// A refusal, a network failure, a timeout or unreadable JSON all count as a site without
    /// adverts. The question is asked only in OnCreate, so that answer stands for the life of this
    /// component.
    /// </summary>
    private static async Task<(bool, bool)> AskInventory(HttpClient http)
    {
        try
        {
            using var answer = await http.GetAsync(InventoryPath).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
            {
                return (false, false);
            }

            using var offer = JsonDocument.Parse(await answer.Content.ReadAsStringAsync().ConfigureAwait(false));
            // An answer of {"banners": 2} gives (true, false).
            return (Count(offer, "banners") > 0, Count(offer, "interstitials") > 0);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or JsonException)
        {
            return (false, false);
        }
    }

    /// <summary>
    /// The root is checked first because TryGetProperty throws on anything but an object. A missing
    /// count, or a number that does not fit an int, gives 0.
    /// </summary>
    private static int Count(JsonDocument offer, string kind) =>
        offer.RootElement.ValueKind == JsonValueKind.Object && offer.RootElement.TryGetProperty(kind, out var count)
            && count.TryGetInt32(out var number) ? number : 0;

    private Routine RestartFailedAds()
    {
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Seconds(WaitBeforeTryAdsLoadAgain);
            if (_bannerFailedToLoad is not null)
            {
                // Reads the stored error to choose the kind of retry, so the field may be cleared
                // only afterwards.
                ReloadBannerAfterFailedToLoad();
                _bannerFailedToLoad = null;
            }

            if (_interstitialFailedToLoad is not null)
            {
                // Cleared before the event, so a new failure set off by a subscriber is kept for
                // the next round.
                _interstitialFailedToLoad = null;
                OnInterstitialLoadFailed?.Invoke();
            }
        }
    }
}
