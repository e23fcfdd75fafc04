namespace Orvanta.Game.Foundation;

/// <summary>
/// What the layers below the services ask of them: adverts and the banner, sharing, the finished picture and the
/// review prompt. The app's wiring connects each request to its service before any manager is created.
/// </summary>
public sealed class ServiceRequests
{
    /// <summary>The running game's requests.</summary>
    public static ServiceRequests Current => PerGame<ServiceRequests>.Value;

    /// <summary>The banner's height in pixels, 0 while it is off.</summary>
    public Func<float> BannerHeight { get; set; } = () => 0;

    /// <summary>The banners are to be switched on (true) or off.</summary>
    public event Action<bool>? BannersSwitched;

    /// <summary>The banners are to be set up again for the current consent, whichever screen shows.</summary>
    public event Action? BannersRenewed;

    /// <summary>The black panel behind the banner area is to be this many reference pixels high.</summary>
    public event Action<float>? BlackPanelSized;

    /// <summary>The black panel behind the banner area is to be shown (true) or hidden.</summary>
    public event Action<bool>? BlackPanelSwitched;

    /// <summary>The banner and its black panel are to be hidden, for a screen that uses the whole window.</summary>
    public event Action? BannerAndBlackPanelHidden;

    /// <summary>An interstitial may show at this moment; the action runs after it, or at once when none shows.</summary>
    public event Action<InterstitialMoments, Action?>? InterstitialDue;

    /// <summary>The play screen has opened; the review prompt may come after that many seconds of play.</summary>
    public event Action<float>? PlayReviewDue;

    /// <summary>A picture in memory is to be shared under that name.</summary>
    public event Action<Texture, string>? PictureShared;

    /// <summary>A picture file is to be shared under that name.</summary>
    public event Action<string, string>? PictureFileShared;

    /// <summary>The board as it is now is to be shared.</summary>
    public event Action? BoardShared;

    /// <summary>The link to the game is to be shared.</summary>
    public event Action? AppShared;

    /// <summary>The finished puzzle's picture is to be kept under the puzzle's id.</summary>
    public event Action<string>? FinishedPictureDue;

    public void SwitchBanners(bool on) => BannersSwitched?.Invoke(on);

    public void RenewBanners() => BannersRenewed?.Invoke();

    public void SizeBlackPanel(float height) => BlackPanelSized?.Invoke(height);

    public void SwitchBlackPanel(bool visible) => BlackPanelSwitched?.Invoke(visible);

    public void HideBannerAndBlackPanel() => BannerAndBlackPanelHidden?.Invoke();

    public void OfferInterstitial(InterstitialMoments moment, Action? then) => InterstitialDue?.Invoke(moment, then);

    public void OfferPlayReview(float waitForSeconds) => PlayReviewDue?.Invoke(waitForSeconds);

    public void SharePicture(Texture picture, string name) => PictureShared?.Invoke(picture, name);

    public void SharePictureFile(string path, string name) => PictureFileShared?.Invoke(path, name);

    public void ShareBoard() => BoardShared?.Invoke();

    public void ShareApp() => AppShared?.Invoke();

    public void KeepFinishedPicture(string puzzleId) => FinishedPictureDue?.Invoke(puzzleId);
}
