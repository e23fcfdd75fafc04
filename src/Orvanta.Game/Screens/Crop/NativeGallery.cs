/*
 * Brings a picture from the gallery, the camera or a share into the crop screen. A request only
 * asks the system; the answer comes back later through the callbacks hooked up in OnCreate, and
 * they all end in ReceivePicture. That routine spreads its work over several frames: it moves the
 * player to the own photos, decodes on a worker, and then either shows a notice or starts
 * GoToCropScreen. The decoded texture belongs to this code until Cropper takes it over, so a path
 * that turns it down must dispose it.
 */
using System.Globalization;

namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// Asks the system for a picture from the gallery or the camera, and takes those that are shared with the game: each
/// is checked and handed to the crop screen, from wherever the player is.
/// </summary>
public sealed class NativeGallery : Singleton<NativeGallery>
{
    public const string GalleryImage = "/SelectedGalleryImage.jpg";
    public const string CameraImage = "/SelectedCameraImage.jpg";

    public void GetImageFromGallery() =>
        StartRoutine(Request(GalleryImage, TarvosNativeTools.Images.GetImageFromGallery));

    public void GetImageFromCamera() =>
        StartRoutine(Request(CameraImage, TarvosNativeTools.Images.GetImageFromCamera));

    protected override void OnCreate()
    {
        WindowScreenManager.Instance.AddWindow(WindowPanel.PopupGalleryCamera, () => new TarvosGetYourPictureMenu());
        TarvosNativeTools.OnImageReceivedCallback += Receive;
        TarvosNativeTools.OnImageUnreadable += ReceiveUnreadable;
        Host.Pictures.Shared += Receive;
    }

    protected override void OnDestroy()
    {
        TarvosNativeTools.OnImageReceivedCallback -= Receive;
        TarvosNativeTools.OnImageUnreadable -= ReceiveUnreadable;
        Host.Pictures.Shared -= Receive;
    }

    /// <summary>
    /// The system gets the full path, BaseFolder plus the file name, and the largest image size;
    /// nothing is returned here, since the answer arrives as an event.
    /// </summary>
    private static Routine Request(string file, Action<string, int> ask)
    {
        PlayerSettings.IsIntentRunning = true;
        yield return Wait.Frame;
        ask(AppSettings.BaseFolder + file, ReceivedPicture.MaxImageSize);
    }

    private static void ShowNotification(string titleKey, string message) => WindowScreenManager.Instance
        .ShowNotification(LanguageManager.GetTranslatedText(titleKey), message, animated: true);

    private void Receive(string filePath) => StartRoutine(ReceivePicture(filePath));

    /// <summary>The player chose a file, but it is no picture: told as one that cannot be read.</summary>
    private void ReceiveUnreadable() => StartRoutine(ReceivePicture(filePath: null));

    private Routine ReceivePicture(string? filePath)
    {
        yield return Wait.Until(() => PlayerSettings.AcceptedPrivacyPolicy);
        // A null path passes this check on purpose and ends in the error notice below, while a
        // path without a file ends the routine silently.
        if (filePath is not null && !Files.FileExists(filePath))
        {
            yield break;
        }

        if (MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle)
        {
            InGameMenuManager.Instance.ExecuteSavePuzzleAndShowMainScreen();
            yield return Wait.Frame;
        }

        MenuManager.Instance.GoToScreen(ScreenType.SelectCategory);
        yield return Wait.Frame;
        PuzzleSelectionManager.Instance.ShowCustomPuzzlesCategory();
        yield return Wait.Frame;
        PopupManager.Instance.CloseAllPopups();
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.SharePictureToApp);
        ServiceRequests.Current.SwitchBanners(false);

        Texture? texture = null;
        if (filePath is not null)
        {
            // A large photo takes a while to decode, and the window goes on meanwhile.
            var loading = Jobs.Run(() => ReceivedPicture.Load(filePath));
            using (PictureWait.Show())
            {
                yield return Wait.For(loading);
            }

            // Result would rethrow the exception of a failed load, so failure becomes null and
            // shares the notice for an unreadable file.
            texture = loading.IsCompletedSuccessfully ? loading.Result : null;
        }

        if (texture is null)
        {
            PuzzleSelectionManager.Instance.ShowCustomPuzzlesCategory();
            ShowNotification("Crop.TitleIntentError", LanguageManager.GetTranslatedText("Crop.MsgIntentError"));
        }
        else if (!Cropper.Instance.ImageHasGoodResolution(texture.Width, texture.Height))
        {
            texture.Dispose();
            // Read only after ImageHasGoodResolution, which sets it from the current screen
            // height.
            var least = Cropper.Instance.MinimumImageResolution;
            ShowNotification(
                "Native.Popup.WrongImageSize",
                LanguageManager.Format("Native.Popup.WrongImageSizeInfo", least.X, least.Y));
        }
        else
        {
            StartRoutine(GoToCropScreen(texture));
        }

        PlayerSettings.IsIntentRunning = false;
    }

    private static Routine GoToCropScreen(Texture texture)
    {
        ServiceRequests.Current.SwitchBanners(false);
        var menus = MenuManager.Instance;
        // A refused screen change matters only if the crop screen is not already the current one;
        // then the texture has no taker and is freed here.
        if (!menus.GoToScreen(ScreenType.CropScreen) && menus.CurrentScreen != ScreenType.CropScreen)
        {
            texture.Dispose();
            yield break;
        }

        // From here the texture is Cropper's, which also unloads the picture it held before; it
        // must not be disposed here any more.
        Cropper.Instance.FirstTimeSetupCropperDisplay(texture);
        yield return Wait.Frame;
        WindowScreenManager.Instance.HideNotification();
    }
}
