namespace Orvanta.Game.Services.Sharing;

/// <summary>
/// Turns the assembled picture into pictures: at every finish a picture and its thumbnail in the screenshots folder,
/// where the hall of fame finds them, and for sharing a picture in memory that carries the game's mark.
/// </summary>
public sealed class Screenshot : Singleton<Screenshot>
{
    public const int Quality = 90;
    public const int ThumbnailWidth = 450;
    public const int ThumbnailHeight = 300;
    public const string ThumbnailSuffix = "_thmb";
    public const int DefaultWidth = 1024;

    private const string PrefixShare = "Glimbra_screenshot";

    private readonly PromotionOverlay _overlay = new();

    /// <summary>Whether the last shot succeeded; a failed share shot clears it.</summary>
    public bool ScreenshotIsSuccessfullyTaken { get; private set; }

    /// <summary>The last rendered picture, owned here; it lives until the next shot or screen change.</summary>
    public Texture? ScreenshotFinal { get; private set; }

    /// <summary>True when the last share shot could not be rendered, which has been said to the player.</summary>
    public bool HasFailedToRender { get; private set; }

    /// <summary>The width of the next picture, in pixels.</summary>
    public int Width { get; set; } = DefaultWidth;

    public static string PrefixFileNameScreenShot => PrefixShare;

    /// <summary>The full path of the finish shot of a game.</summary>
    public static string PicturePath(string fileName) =>
        ContentPaths.Screenshot(fileName + KeldaraIO.FILE_EXTENSION_JPG);

    public static string ThumbnailPath(string fileName) => PicturePath(fileName + ThumbnailSuffix);

    private static Puzzle Puzzle => PuzzleManager.Instance.Puzzle;

    /// <summary>The finish shot of the game with that id: a picture and its thumbnail, written by a worker.</summary>
    public void SaveScreenshot(string fileName)
    {
        Width = DefaultWidth;
        if (fileName.Length > 0)
        {
            StartRoutine(TakeFinishShot(fileName));
        }
    }

    /// <summary>The share shot, into <see cref="ScreenshotFinal"/> only.</summary>
    public Routine TakeShot()
    {
        HasFailedToRender = false;
        if (PictureShot.BoardArea(Puzzle) is null)
        {
            yield break;
        }

        ScreenshotIsSuccessfullyTaken = true;
        DeleteScreenshots();
        yield return Wait.Frame;
        if (PictureShot.BoardArea(Puzzle) is not { } area)
        {
            ScreenshotIsSuccessfullyTaken = false;
            yield break;
        }

        var table = GameLayoutManager.Instance.TableHolder;
        _overlay.Fit(table, area);
        _overlay.Active = !AppSettings.VideoRecordingAppVersion;
        try
        {
            Keep(PictureShot.Take(table, area, Width));
        }
        catch (Exception failure) when (IsRenderFault(failure))
        {
            (ScreenshotIsSuccessfullyTaken, HasFailedToRender) = (false, true);
            WindowScreenManager.Instance.HideNotification();
            Report(failure, "Problem sharing screenshot. Disk full.");
        }
        finally
        {
            _overlay.Active = false;
        }
    }

    /// <summary>Removes the share shots that older versions left in the data folder, up to a first refusal.</summary>
    public void DeleteScreenshots()
    {
        try
        {
            foreach (var file in Files.GetFiles(Host.DataFolder, PrefixShare + "*.jpg"))
            {
                Files.Delete(file);
            }
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            // What cannot be deleted now is tried again before the next share.
        }
    }

    public bool PrepareScreenshotFolder()
    {
        try
        {
            Files.CreateDirectory(AppSettings.BaseFolderScreenshots);
            return true;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            DebugManager.Log(DebugManager.DebugPrefix.ExceptionError, failure.Message, DebugManager.LogType.Error);
        }

        StorageNotices.SavingFailed();
        return false;
    }

    protected override void OnStart() => MenuManager.Instance.OnAfterScreenTransformation += OnScreenChanged;

    protected override void OnDestroy()
    {
        MenuManager.Instance.OnAfterScreenTransformation -= OnScreenChanged;
        Forget();
        base.OnDestroy();
    }

    private static bool IsRenderFault(Exception failure) =>
        failure is InvalidOperationException or ArgumentException or OutOfMemoryException;

    private static void Report(Exception failure, string message)
    {
        DebugManager.Log(
            DebugManager.DebugPrefix.ExceptionError,
            $"Problem to take screenshot {failure.Message}",
            DebugManager.LogType.Normal);
        WindowScreenManager.Instance.ShowNotification("ERROR", message, animated: true);
    }

    private Routine TakeFinishShot(string fileName)
    {
        ScreenshotIsSuccessfullyTaken = false;
        yield return Wait.Frame;
        if (PictureShot.PictureArea(Puzzle) is not { } area)
        {
            yield break;
        }

        Texture picture;
        try
        {
            picture = PictureShot.Take(Puzzle.Table, area, Width);
        }
        catch (Exception failure) when (IsRenderFault(failure))
        {
            Report(failure, "Problem saving your finished puzzle. Disk full.");
            yield break;
        }

        Keep(picture);
        var folderReady = PrepareScreenshotFolder();
        var jpeg = picture.EncodeJpeg(Quality);
        var writing = Jobs.Run(() => folderReady && Write(jpeg, fileName));
        yield return Wait.For(writing);
        if (writing.Result)
        {
            ScreenshotIsSuccessfullyTaken = true;
        }
        else if (folderReady)
        {
            Report(new IOException(PicturePath(fileName)), "Problem saving your finished puzzle. Disk full.");
        }
    }

    /// <summary>On a worker: the picture, and then its thumbnail, whose failure leaves only the picture.</summary>
    private static bool Write(byte[] jpeg, string fileName)
    {
        var path = PicturePath(fileName);
        try
        {
            Files.WriteSafely(path, jpeg);
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return false;
        }

        KeldaraImageUtils.CreateThumbnail(path, ThumbnailPath(fileName), ThumbnailWidth, ThumbnailHeight);
        return true;
    }

    private void Keep(Texture picture)
    {
        Forget();
        ScreenshotFinal = picture;
    }

    private void Forget()
    {
        ScreenshotFinal?.Dispose();
        ScreenshotFinal = null;
    }

    private void OnScreenChanged(ScreenType next)
    {
        Forget();
        ScreenshotIsSuccessfullyTaken = false;
    }
}
