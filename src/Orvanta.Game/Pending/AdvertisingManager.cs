/*
 * Answers advertising calls without showing anything: banners have no height, and hiding them does
 * nothing.
 */
namespace Orvanta.Game.Pending;

public sealed class AdvertisingManager : Singleton<AdvertisingManager>
{
    public bool BannersEnabled { get; set; }
    public float BlackPanelHeight { get; set; }
    public float BannerHeight => 0;
    /// <summary>
    /// Runs the callback before returning, whatever the moment, so the caller's flow goes on; null
    /// is skipped.
    /// </summary>
    public void ShowInterstitial(InterstitialMoments moment, Action? onAfterInterstitial) =>
        onAfterInterstitial?.Invoke();
    public void SetVisibilityGUICanvasBlackBannerPanel(bool visible) { }
    public void HideBannerAndBlackPanel() { }
}
