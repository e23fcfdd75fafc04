namespace Orvanta.Game.Popups.Animation;

/// <summary>Keeps its node clear of the banner at the foot of the screen, whenever it appears.</summary>
public sealed class TarvosFinishedBar : Component
{
    public void SetBottomHeight() => Node.Place = Place.Inset(
        0, 0, 0, DeviceInfo.ConvertToReferenceResolution(ServiceRequests.Current.BannerHeight()));

    protected override void OnEnable() => SetBottomHeight();
}
