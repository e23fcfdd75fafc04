namespace Orvanta.Game.Screens.Victory;

/// <summary>Frees the victory screen's picture soon after it is left, and keeps the screen clear of the banner.</summary>
public sealed class FinishedScreen(Image image, TarvosFinishedBar bar) : Component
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

    protected override void OnDestroy() => Release();

    private void OnScreenChanged(ScreenType next)
    {
        if (next == ScreenType.Victory)
        {
            CancelInvoke(Release);
            bar.SetBottomHeight();
        }
        else if (image.Sprite is not null)
        {
            CancelInvoke(Release);
            Invoke(Release, ReleaseDelaySeconds);
        }
    }

    private void Release()
    {
        var shown = image.Sprite;
        image.Sprite = null;
        (shown as Texture)?.Dispose();
    }
}
