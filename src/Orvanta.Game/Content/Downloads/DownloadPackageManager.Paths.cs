/*
 * Builds the addresses and device paths that the download streams use, and wraps a few file
 * operations. A remote address starts at ContentRoot, goes on with a folder for the category and,
 * for everything but full pictures, a High or Low folder chosen by the resolution setting. On the
 * device, pictures, category files and packages share the packs folder and differ by their
 * endings, while thumbnails have a folder of their own.
 */
namespace Orvanta.Game.Content.Downloads;

/// <summary>Where content lies on the site, relative to its base address, and where it goes on the device.</summary>
public sealed partial class DownloadPackageManager
{
    /// <summary>So many transfers run at once on a fast connection.</summary>
    public const int MAX_CONCURRENT_DOWNLOADS = 5;

    /// <summary>
    /// Has to end in a slash, because Folder appends the category's segment directly to it.
    /// </summary>
    public const string ContentRoot =
        ThemeSettings.ThemeExtensionUriDownloadServer + AppSettings.ContentVersionId + "/";

    public static string PackagelistFile => AppSettings.IsBetaVersion ? "packagelisttarvosbeta" : "packagelisttarvos";

    /// <summary>Ends in a slash.</summary>
    public static string GetPacksFolderFullPath() => AppSettings.BaseFolderPacks + "/";

    public static string GetHighLowDataFolder() => AppSettings.HighResImages ? "High" : "Low";

    /// <summary>
    /// Points only to the packs folder; for a puzzle that may be the player's own photo, use the
    /// overload that takes a PuzzleInfo.
    /// </summary>
    public static string GetFullLocalStoragePathPuzzle(string puzzleID) =>
        ContentPaths.In(AppSettings.BaseFolderPacks, puzzleID, ContentPaths.PictureExtension);

    /// <summary>An own photo's picture lies in its own folder.</summary>
    public static string GetFullLocalStoragePathPuzzle(PuzzleInfo puzzle) => puzzle.CatType == CategoryType.CustomPuzzle
        ? ContentPaths.ExistingOwnPicture(puzzle.ID)
        : GetFullLocalStoragePathPuzzle(puzzle.ID);

    public static string GetFullLocalStoragePathCategoryXML(string catID) =>
        ContentPaths.In(AppSettings.BaseFolderPacks, catID, ContentPaths.CategoryExtension);

    public static string GetFullLocalStoragePathThumbnails(string puzzleID) =>
        ContentPaths.In(AppSettings.BaseFolderThumbnails, puzzleID, ContentPaths.ThumbnailExtension);

    public static string GetFullLocalStoragePathCategoryBasicPackage(string catID) =>
        GetPacksFolderFullPath() + GetFilenameLocalStorageCategoryBasicPackage(catID);

    public static string GetFilenameLocalStorageCategoryBasicPackage(string catID) => SafeName.From(catID) + ".2.zip";

    public static string GetFullLocalStoragePathPODPackage(string catID) =>
        ContentPaths.In(AppSettings.BaseFolderPacks, catID, ".POD");

    /// <summary>
    /// A null id gives null, not an address with a missing segment.
    /// </summary>
    public static string? GetRemoteCategoryCatInfoFolder(string? catID) =>
        catID is null ? null : $"{Folder(catID)}/{GetHighLowDataFolder()}/CatInfo";

    public static string? GetRemoteCategoryThumbsFolder(string? catID) =>
        catID is null ? null : $"{Folder(catID)}/{GetHighLowDataFolder()}/Thumbnails";

    public static string? GetRemoteCategoryPuzzlesFolder(string? catID) =>
        catID is null ? null : $"{Folder(catID)}/Puzzles";

    /// <summary>
    /// For the category "cats" at low resolution this gives ContentRoot followed by
    /// cats/Low/CatInfo/cats.2.zip, if SafeName leaves the id as it is.
    /// </summary>
    public static string GetRemoteCategoryBasicPackageURL(string catID) =>
        $"{GetRemoteCategoryCatInfoFolder(catID)}/{Segment(catID)}.2.zip";

    public static string GetRemoteSingleThumbnailURL(string catID, string puzzleID) =>
        $"{GetRemoteCategoryThumbsFolder(catID)}/{Segment(puzzleID)}{ContentPaths.ThumbnailExtension}";

    /// <summary>
    /// Has no High or Low part: "cats" and "p1" lead to cats/Puzzles/p1 plus the picture extension,
    /// whatever the resolution setting.
    /// </summary>
    public static string GetRemoteSinglePuzzleURL(string catID, string puzzleID) =>
        $"{GetRemoteCategoryPuzzlesFolder(catID)}/{Segment(puzzleID)}{ContentPaths.PictureExtension}";

    public static string GetRemotePODPackageURL(string catID) =>
        $"{Folder(catID)}/{GetHighLowDataFolder()}/{Segment(catID)}.POD";

    /// <summary>False also when the test itself fails.</summary>
    public static bool FileExists(string filePath)
    {
        try
        {
            return Files.FileExists(filePath);
        }
        catch (Exception failure) when (failure.IsFileError() || failure is ArgumentException)
        {
            return false;
        }
    }

    public static bool DirectoryExists(string? path) => !string.IsNullOrEmpty(path) && Files.DirectoryExists(path);

    public static void RemoveFile(string filePath) => Files.TryDelete(filePath);

    /// <summary>Creates the folders that downloads write to; a failure is told once, later writes fail alone.</summary>
    public static void PrepareCategoryFolder()
    {
        // The second folder is tried only after the first has succeeded, so a call raises at most
        // one notice.
        if (!ContentFiles.Try(AppSettings.BaseFolderPacks, Files.CreateDirectory)
            || !ContentFiles.Try(AppSettings.BaseFolderThumbnails, Files.CreateDirectory))
        {
            StorageNotices.SavingFailed();
        }
    }

    private static string Folder(string categoryId) => ContentRoot + Segment(categoryId);

    /// <summary>
    /// The id is made safe first and escaped last, so a space that SafeName lets through becomes
    /// %20. The local name of a basic package uses SafeName alone, since a file name needs no
    /// escaping.
    /// </summary>
    private static string Segment(string id) => Uri.EscapeDataString(SafeName.From(id));
}
