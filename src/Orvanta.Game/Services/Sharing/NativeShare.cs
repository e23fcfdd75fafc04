namespace Orvanta.Game.Services.Sharing;

/// <summary>
/// Hands pictures and the game's link to the share sheet. Every picture goes through the sharing cache, which is
/// emptied at each start, and the waiting notice closes once the sheet has.
/// </summary>
public sealed class NativeShare : Singleton<NativeShare>
{
    public const string SHARINGCACHE = "/sharingcache/";

    private const float SettleSeconds = 0.5f;

    private bool _isTakingScreenshot;

    /// <summary>True while a share shot is being prepared; the finish's own animation waits meanwhile.</summary>
    public static bool IsTakingScreenshot
    {
        get => Instance?._isTakingScreenshot ?? false;
        set => Instance._isTakingScreenshot = value;
    }

    public static string SharingCache => Host.DataFolder + SHARINGCACHE;

    private static string ChooserTitle => LanguageManager.GetTranslatedText("Sharing_ChooserAppTitle");

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    /// <summary>Shares the board as it is now, with the game's mark.</summary>
    public void ShareScreenshot()
    {
        AudioManager.Instance.PlayButtonClick();
        Windows.CloseWindowInstantly(WindowPanel.InGameSettingsMenu);
        StartRoutine(ShareBoard());
    }

    public void ShareApp()
    {
        AudioManager.Instance.PlayPanelOpen();
        AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.ShareApp, "SharingApp", "Yes");
        StartRoutine(ShareLink());
    }

    /// <summary>Shares a picture held in memory under that name; one that cannot be written shares nothing.</summary>
    public void ShareImageViaShareSheet(Texture thumbnail, string fileName) => TryShare(thumbnail, fileName);

    /// <summary>Shares a copy of a picture file; nothing when there is no file or it cannot be copied.</summary>
    public void ShareImageViaShareSheet(string url, string fileName)
    {
        if (url.Length > 0 && CopySourceImageToSharingCache(url, fileName) is { Length: > 0 } copy)
        {
            Share(copy);
        }
    }

    /// <summary>The copy's full path, or empty when the file could not be copied.</summary>
    public string CopySourceImageToSharingCache(string url, string fileName)
    {
        var target = CachePath(fileName, Path.GetExtension(url) is { Length: > 1 and <= 5 } extension
            && extension.Skip(1).All(char.IsAsciiLetterOrDigit) ? extension : KeldaraIO.FILE_EXTENSION_JPG);
        try
        {
            return TryWrite(target, Files.ReadAllBytes(url)) ? target : "";
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return "";
        }
    }

    protected override void OnStart()
    {
        try
        {
            if (Files.DirectoryExists(SharingCache))
            {
                Array.ForEach(Files.GetFiles(SharingCache, "*.*"), Files.Delete);
            }
            else
            {
                Files.CreateDirectory(SharingCache);
            }
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            DebugManager.Log(DebugManager.DebugPrefix.ExceptionError, failure.Message, DebugManager.LogType.Error);
        }
    }

    /// <summary>A file directly in the cache, whatever the name holds.</summary>
    private static string CachePath(string fileName, string extension) =>
        SharingCache + ShareName.FromTitle(fileName) + extension.ToLowerInvariant();

    private static bool TryWrite(string path, byte[] content)
    {
        try
        {
            Files.CreateDirectory(SharingCache);
            Files.TryDelete(path);
            Files.WriteAllBytes(path, content);
            return true;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return false;
        }
    }

    private static void ShowWaiting() =>
        Windows.ShowNotification("", LanguageManager.GetTranslatedText("Popup.Contact.Wait"), animated: false);

    private bool TryShare(Texture picture, string fileName)
    {
        var path = CachePath(fileName, KeldaraIO.FILE_EXTENSION_JPG);
        if (!TryWrite(path, picture.EncodeJpeg(Screenshot.Quality)))
        {
            return false;
        }

        Share(path);
        return true;
    }

    private void Share(string path)
    {
        TarvosNativeTools.Sharing.ShareImage(path, ChooserTitle);
        StartRoutine(CloseWaitingAfterSheet());
    }

    private Routine ShareBoard()
    {
        ShowWaiting();
        GameLayoutManager.Instance.Zoomer.ZoomToFullBoard();
        IsTakingScreenshot = true;
        var shot = Screenshot.Instance;
        try
        {
            yield return Wait.Until(() => !PuzzleManager.Instance.IsDoingPostAnimation);
            yield return Wait.Seconds(SettleSeconds);
            AnalyticsHandler.LogDefaultActivityEvent(AnalyticsHandler.LogType.SharePuzzle, "SharingPuzzle", "Yes");
            shot.Width = Screenshot.DefaultWidth;
            yield return Wait.For(shot.TakeShot());
        }
        finally
        {
            IsTakingScreenshot = false;
        }

        var title = PuzzleManager.Instance.CurrentPuzzleConfigurationOptions?.Title ?? "";
        if (shot is { ScreenshotIsSuccessfullyTaken: true, ScreenshotFinal: { } picture } && TryShare(picture, title))
        {
            yield break;
        }

        // A failed render has put its own message in the notice's place.
        if (!shot.HasFailedToRender)
        {
            Windows.HideNotification();
        }
    }

    private Routine ShareLink()
    {
        ShowWaiting();
        yield return Wait.Frame;
        TarvosNativeTools.Sharing.ShareText(ThemeSettings.UniformAppStoreLink, ChooserTitle);
        yield return Wait.For(CloseWaitingAfterSheet());
    }

    /// <summary>The sheet has the focus while it is open; a share that opened nothing closes it at once.</summary>
    private Routine CloseWaitingAfterSheet()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => Application.HasFocus && !Application.IsOutsideActivityOpen);
        Windows.HideNotification();
    }
}
