namespace Orvanta.Game.Screens.Crop;

/// <summary>Where the player's own photo comes from: a picture on the computer, or the camera.</summary>
public sealed class TarvosGetYourPictureMenu : PopupWindow
{
    private const int NeededMegabytes = 6;

    public TarvosGetYourPictureMenu()
        : base(WindowPanel.PopupGalleryCamera, "Crop.Popup.Title")
    {
        Gallery = new TextButton("Crop.Popup.Gallery", ButtonStyle.Primary, Icons.ImageMultiple)
        {
            Grow = 1,
            Clicked = ButtonGalleryPressed,
        };
        Camera = new TextButton("Crop.Popup.Camera", ButtonStyle.Secondary, Icons.Camera)
        {
            Grow = 1,
            Clicked = ButtonCameraPressed,
        };
        Body.Children.Add(
        [
            new Caption("Crop.Popup.Text", TextStyle.Muted) { Wrap = true },
            new Row { Spacing = Theme.Gap, Children = { Gallery, Camera } },
        ]);
    }

    public TextButton Gallery { get; }

    public TextButton Camera { get; }

    /// <summary>Without a camera there is nothing to take a photo with.</summary>
    public override void BeforeOpen() => Camera.Active = TarvosNativeTools.DeviceInfo.HasCamera;

    public void ButtonGalleryPressed() =>
        Ask(AnalyticsHandler.LogType.GetPictureFromGallery, NativeGallery.Instance.GetImageFromGallery);

    public void ButtonCameraPressed() =>
        Ask(AnalyticsHandler.LogType.GetPictureFromCamera, NativeGallery.Instance.GetImageFromCamera);

    public void ButtonClosedPressed() =>
        WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.PopupGalleryCamera, playAudio: true);

    /// <summary>Plays the closing animation, and deactivates the window.</summary>
    public void Disable() => Animator.Disable(instantly: false);

    /// <summary>The window stays open: the screen change that follows the answer closes it.</summary>
    private static void Ask(AnalyticsHandler.LogType activity, Action request)
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        if (!TarvosNativeTools.DeviceInfo.FreeDiskSpaceAvailable(NeededMegabytes))
        {
            TarvosNativeTools.DeviceInfo.ShowToast(LanguageManager.GetTranslatedText("DeviceInfo.NoFreeDiskSpace"));
            return;
        }

        AnalyticsHandler.LogDefaultActivityEvent(activity);
        request();
    }
}
