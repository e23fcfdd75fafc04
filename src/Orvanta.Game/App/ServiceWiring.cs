/*
 * Attaches the advertising, review, sharing and screenshot managers to the one
 * ServiceRequests.Current object. The main scene calls Connect in its OnCreate; each handler looks
 * up its manager's Instance only when a request comes in, so connecting needs none of them.
 */
namespace Orvanta.Game.App;

/// <summary>Connects what the play, the screens and the popups ask of the services to the services.</summary>
internal static class ServiceWiring
{
    public static void Connect()
    {
        var requests = ServiceRequests.Current;
        // Assigned rather than added, because the asker needs one returned value.
        requests.BannerHeight = () => AdvertisingManager.Instance.BannerHeight;
        requests.BannersSwitched += on => AdvertisingManager.Instance.BannersEnabled = on;
        requests.BannersRenewed += () => AdvertisingManager.Instance.OrganizeBannerAds(ScreenType.None);
        requests.BlackPanelSized += height => AdvertisingManager.Instance.BlackPanelHeight = height;
        requests.BlackPanelSwitched += visible =>
            AdvertisingManager.Instance.SetVisibilityGUICanvasBlackBannerPanel(visible);
        requests.BannerAndBlackPanelHidden += () => AdvertisingManager.Instance.HideBannerAndBlackPanel();
        requests.InterstitialDue += (moment, then) => AdvertisingManager.Instance.ShowInterstitial(moment, then);

        // The request carries only the wait; the moment and the screen are fixed here.
        requests.PlayReviewDue += wait => ReviewRateManager.Instance.TryInAppReview(
            ReviewRateManager.InAppReviewMoment.Play, wait, ScreenType.PlayPuzzle);

        // The type of the first argument, a picture here and a path below, picks the overload.
        requests.PictureShared += (picture, name) => NativeShare.Instance.ShareImageViaShareSheet(picture, name);
        requests.PictureFileShared += (path, name) => NativeShare.Instance.ShareImageViaShareSheet(path, name);
        requests.BoardShared += () => NativeShare.Instance.ShareScreenshot();
        requests.AppShared += () => NativeShare.Instance.ShareApp();
        requests.FinishedPictureDue += puzzleId => Screenshot.Instance.SaveScreenshot(puzzleId);
    }
}
