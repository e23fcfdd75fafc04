namespace Orvanta.Game.Screens.Victory;

/// <summary>Keeps the victory screen clear of the banner, and frees its picture soon after it is left.</summary>
public sealed class FinishedScreen(Image image) : Component
{
    private const float ReleaseDelaySeconds = 0.5f;

    /// <summary>The picture shown; the screen owns it until another takes its place or the screen is left.</summary>
    public void Show(Texture picture)
    {
        CancelInvoke(Release);
        var shown = image.Sprite;
        image.Sprite = picture;
        (shown as Texture)?.Dispose();
    }

    protected override void OnCreate() => MenuManager.Instance.OnAfterScreenTransformation += OnScreenChanged;

    protected override void OnEnable() => MakeRoomForBanner();

    protected override void OnDestroy() => Release();

    private void OnScreenChanged(ScreenType next)
    {
        if (next == ScreenType.Victory)
        {
            CancelInvoke(Release);
            MakeRoomForBanner();
        }
        else if (image.Sprite is not null)
        {
            CancelInvoke(Release);
            Invoke(Release, ReleaseDelaySeconds);
        }
    }

    private void MakeRoomForBanner() => Node.Place = Place.Inset(
        0, 0, 0, DeviceInfo.ConvertToReferenceResolution(AdvertisingManager.Instance.BannerHeight));

    private void Release()
    {
        var shown = image.Sprite;
        image.Sprite = null;
        (shown as Texture)?.Dispose();
    }
}
