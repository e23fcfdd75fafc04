namespace Orvanta.Game.Pending;

public sealed class AdvertisingManager : Singleton<AdvertisingManager>
{
    public bool BannersEnabled { get; set; }
    public float BlackPanelHeight { get; set; }
    public void ShowInterstitial(InterstitialMoments moment, Action? onAfterInterstitial) { }
    public void SetVisibilityGUICanvasBlackBannerPanel(bool visible) { }
    public void HideBannerAndBlackPanel() { }
}
