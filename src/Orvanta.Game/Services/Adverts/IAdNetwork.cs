namespace Orvanta.Game.Services.Adverts;

public delegate void OnEventReceived();

/// <summary>What an ad network adapter offers to the rules. Its events are raised on the main thread.</summary>
public interface IAdNetwork
{
    string NetworkName { get; }

    event OnEventReceived? OnInterstitialLoadFailed;

    /// <summary>The interstitial has closed, or there was none to show.</summary>
    event OnEventReceived? OnInterstitialVideoClosed;

    /// <summary>A loaded interstitial is about to show.</summary>
    event OnEventReceived? OnInterstitialShow;

    event OnEventReceived? OnBannerAdClicked;

    void LoadInterstitial();

    void ShowInterstitial();

    void InitializeBanner();

    void OrganizeBannerAds();

    void ShowBanner();

    void HideBanner();

    /// <summary>In pixels; -1 without a banner view.</summary>
    float GetBannerHeight();
}
