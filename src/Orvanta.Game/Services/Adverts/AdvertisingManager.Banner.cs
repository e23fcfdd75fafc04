/*
 * Sizes the bottom banner, keeps its room free in the layouts and decides when it may show. Before
 * each screen change OrganizeBannerAds picks EnableBanner for the play screen or DisableBanner
 * elsewhere. Both set BannerHeight first, derive _bannersEnabled from it and then show or hide.
 * Showing goes through a delayed routine that checks the flag again when the wait ends. Popups,
 * focus and interstitials switch the banner through BannersEnabled, which cannot turn on while the
 * height is 0.
 */
namespace Orvanta.Game.Services.Adverts;

// The banner: on the play screen only, with its room kept free, and off while a window or popup is open.
public sealed partial class AdvertisingManager
{
    private const float TallScreenInches = 4.5f;
    private const int TallBannerUnits = 90;
    private const int ShortBannerUnits = 50;
    private const float DensityUnitsPerInch = 160;
    private const float BannerMargin = 1.1f;
    /// <summary>
    /// BannerHeight is either 0 or a whole number of pixels, so a threshold between 0 and 1 tells
    /// the two apart without comparing a float for equality.
    /// </summary>
    private const float NoBanner = 0.01f;

    private readonly Panel _blackPanel = new()
    {
        Name = "pnlBlack",
        Place = Place.Bottom(),
        Color = Color.Black,
        IgnoresPointer = true,
        Active = false,
    };

    private readonly Canvas _blackOverlayCanvas = new() { Name = "AdBlackOverlays", Z = ActivitySheet.Depth + 1 };

    /// <summary>Whether banners may show. Writes are ignored before the first banner organisation.</summary>
    public bool BannersEnabled
    {
        get => _bannersEnabled;
        set
        {
            // An unchanged value stops here, so writing true while banners are on does not restart
            // the delay.
            if (value == _bannersEnabled || _activeBannerNetwork is null)
            {
                return;
            }

            // A height of 0 overrules a write of true, which then ends in HideBanner. This lets
            // popup and focus handlers write true on any screen without bringing a banner to the
            // menus.
            _bannersEnabled = value && BannerHeight >= NoBanner;
            if (_bannersEnabled)
            {
                ShowBanner("BannersEnabled property");
            }
            else
            {
                HideBanner("BannersEnabled property");
            }
        }
    }

    /// <summary>The banner's height in whole pixels for a screen of that density and height.</summary>
    public static int BannerPixels(float dpi, float screenHeightPixels)
    {
        // A density below 1 is replaced by 280. At 280 dpi a 1920-pixel height is about 6.9
        // inches, so 90 units give 280 / 160 * 90 * 1.1 = 173.25, rounded to 173. A 1080-pixel
        // height is about 3.9 inches, so 50 units give 96.25, rounded to 96.
        dpi = dpi < 1 ? 280 : dpi;
        var units = screenHeightPixels / dpi > TallScreenInches ? TallBannerUnits : ShortBannerUnits;
        return (int)Math.Round(dpi / DensityUnitsPerInch * units * BannerMargin, MidpointRounding.ToEven);
    }

    public static int GetBannerHeight() => BannerPixels(Display.Dpi, Display.Height);

    /// <summary>Prepares the banner for the screen about to show: enabled on the play screen, off elsewhere.</summary>
    public void OrganizeBannerAds(ScreenType nextScreen)
    {
        _activeBannerNetwork = Network;
        // This runs at every screen change; removing the handler before adding it keeps one click
        // from being handled several times.
        Network.OnBannerAdClicked -= BannerClicked;
        Network.OnBannerAdClicked += BannerClicked;
        var preparesElsewhere = MonetizationManager.MonetizationProfile
            is MonetizationProfile.ClassicAds or MonetizationProfile.ClassicAdsOnlyPlayScreenBanners;
        if (nextScreen == ScreenType.PlayPuzzle)
        {
            EnableBanner();
        }
        else
        {
            if (preparesElsewhere)
            {
                Network.OrganizeBannerAds();
            }

            DisableBanner();
        }

        // DisableBanner has left the flag false on other screens, so this request is for the play
        // screen, and only when no popup turned the banner off inside ShowBanner.
        if (PlayerSettings.AcceptedPrivacyPolicy && BannersEnabled)
        {
            Network.OrganizeBannerAds();
        }
    }

    public void EnableBanner()
    {
        // The height has to come first: the flag is computed from it, and ShowBanner reads both.
        SetBannerHeight(forceDisabled: false);
        _bannersEnabled = BannerHeight > NoBanner;
        ShowBanner("EnableBanner method");
    }

    public void DisableBanner()
    {
        SetBannerHeight(forceDisabled: true);
        _bannersEnabled = BannerHeight > NoBanner;
        HideBanner("DisableBanner");
    }

    /// <summary>Shows the banner 3 seconds later, when it may still show then.</summary>
    public void ShowBanner(string txtFrom)
    {
        // The write goes back through the setter, which hides the banner if the flag was still on.
        // It cannot loop, because a false value leads to HideBanner and not back here.
        if (WindowScreenManager.Instance.IsPopupOpen || BannerHeight < NoBanner)
        {
            BannersEnabled = false;
            return;
        }

        if (_bannersEnabled)
        {
            RestartBannerRoutine();
        }
    }

    public void HideBanner(string hideFrom) => _activeBannerNetwork?.HideBanner();

    /// <summary>Keeps the banner's room free in the play screen's layout and lifts every menu bar above it.</summary>
    public void SetBannerHeight(bool forceDisabled)
    {
        // A height of 0 is passed on like any other, so the layout and the menu bars give the room
        // back.
        BannerHeight = forceDisabled || !Network.HasBanners ? 0 : GetBannerHeight();
        UIManager.Instance.SetupBannerArea(BannerHeight);
        GameLayoutManager.Instance.SetVisibilityBannerBackground(
            BannerHeight > 0 ? GameLayoutManager.BannerArea.AlwaysOnTop : GameLayoutManager.BannerArea.Disabled);
        MainMenuManager.Instance.PositionMenuBar(BannerHeight);
        CategoryManager.Instance.PositionMenuBar(BannerHeight);
        PuzzleSelectionManager.Instance.PositionMenuBar(BannerHeight);
        MenuManager.Instance.InitializeMenuBar(BannerHeight);
    }

    public void SetVisibilityGUICanvasBlackBannerPanel(bool visible) => _blackPanel.Active = visible;

    public void HideBannerAndBlackPanel()
    {
        HideBanner("HideBannerAndBlackPanel");
        SetVisibilityGUICanvasBlackBannerPanel(false);
    }

    private void OnBeforeScreenChange(ScreenType nextScreen) => OrganizeBannerAds(nextScreen);

    private void Instance_OnClosePopup(WindowPanel popup) => BannersEnabled = true;

    private void RestartBannerRoutine()
    {
        // Stopping the earlier countdown leaves one pending show, counted from the latest request.
        _startShowingBanner?.Stop();
        _startShowingBanner = StartRoutine(StartShowingBanner(BannerDelaySeconds));
    }

    private Routine StartShowingBanner(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // HideBanner does not stop the countdown, so the flag is read again in case a popup or a
        // screen change turned banners off during the wait.
        if (_bannersEnabled)
        {
            _activeBannerNetwork?.ShowBanner();
        }
    }

    private void BannerClicked()
    {
        if (PuzzleManager.Instance.IsPlaying)
        {
            PuzzleManager.Instance.PausePlaying(savePuzzle: true, disableIsPlaying: false);
        }

        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.BannerClicked);
    }
}
