namespace Orvanta.Game.Content.Storage;

/// <summary>Where content lies on the device. Whatever the id, a path stays inside its folder.</summary>
public static class ContentPaths
{
    public const string PictureExtension = ".bytes";
    public const string ThumbnailExtension = ".pth";
    public const string CategoryExtension = ".XML";

    /// <summary>What older versions gave to thumbnails and own photos.</summary>
    public const string OlderExtension = ".jpg";

    public static string OwnPictures => $"{AppSettings.BaseFolder}/{SaveAndLoadManager.CUSTOM_PUZZLES_IMAGES_FOLDER}";

    public static string OwnThumbnails => $"{OwnPictures}/{SaveAndLoadManager.CUSTOM_PUZZLES_THUMBNAILS_FOLDER}";

    public static string OwnPhotosCategory =>
        $"{AppSettings.BaseFolderCustomPuzzles}/{SaveAndLoadManager.CUSTOM_PUZZLES_XML}";

    public static string DailyCategory => ExistingCategory(PuzzleOfTheDayManager.PuzzleOfTheDayCategoryId);

    /// <summary>The file with its extension in capitals when that exists, else the one in small letters.</summary>
    public static string ExistingCategory(string categoryId) => FirstExisting(
        DownloadPackageManager.GetFullLocalStoragePathCategoryXML(categoryId),
        In(AppSettings.BaseFolderPacks, categoryId, ".xml"));

    public static string ExistingThumbnail(string puzzleId) => FirstExisting(
        DownloadPackageManager.GetFullLocalStoragePathThumbnails(puzzleId),
        In(AppSettings.BaseFolderThumbnails, puzzleId, OlderExtension));

    public static string OwnPicture(string puzzleId, string extension = PictureExtension) =>
        In(OwnPictures, puzzleId, extension);

    public static string ExistingOwnPicture(string puzzleId) =>
        FirstExisting(OwnPicture(puzzleId), OwnPicture(puzzleId, OlderExtension));

    public static string OwnThumbnail(string puzzleId) => In(OwnThumbnails, puzzleId, ThumbnailExtension);

    public static string Screenshot(string fileName) => In(AppSettings.BaseFolderScreenshots, fileName, "");

    /// <summary>The file of an id in a folder, which never lies outside it.</summary>
    public static string In(string folder, string id, string extension) => $"{folder}/{SafeName.From(id)}{extension}";

    private static string FirstExisting(string preferred, string other) =>
        Files.FileExists(preferred) ? preferred : other;
}
