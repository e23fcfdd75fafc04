namespace Orvanta.Game.Content.Storage;

/// <summary>Where content lies on the device. Whatever the id, a path stays inside its folder.</summary>
public static class ContentPaths
{
    public const string PictureExtension = ".bytes";
    public const string ThumbnailExtension = ".pth";
    public const string CategoryExtension = ".XML";

    /// <summary>What older versions gave to thumbnails and own photos.</summary>
    public const string OlderExtension = ".jpg";

    /// <summary>Ends in a slash.</summary>
    public static string Packs => AppSettings.BaseFolderPacks + "/";

    public static string OwnPictures => $"{AppSettings.BaseFolder}/{SaveAndLoadManager.CUSTOM_PUZZLES_IMAGES_FOLDER}";

    public static string OwnThumbnails => $"{OwnPictures}/{SaveAndLoadManager.CUSTOM_PUZZLES_THUMBNAILS_FOLDER}";

    public static string OwnPhotosCategory =>
        $"{AppSettings.BaseFolderCustomPuzzles}/{SaveAndLoadManager.CUSTOM_PUZZLES_XML}";

    public static string DailyCategory => ExistingCategory(PuzzleOfTheDayManager.PuzzleOfTheDayCategoryId);

    public static string Category(string categoryId) => InPacks(categoryId, CategoryExtension);

    /// <summary>The file with its extension in capitals when that exists, else the one in small letters.</summary>
    public static string ExistingCategory(string categoryId) =>
        FirstExisting(Category(categoryId), InPacks(categoryId, ".xml"));

    public static string BasicPackage(string categoryId) => InPacks(categoryId, ".2.zip");

    public static string DailyPack(string packId) => InPacks(packId, ".POD");

    public static string Picture(string puzzleId) => InPacks(puzzleId, PictureExtension);

    public static string Thumbnail(string puzzleId, string extension = ThumbnailExtension) =>
        In(AppSettings.BaseFolderThumbnails, puzzleId, extension);

    public static string ExistingThumbnail(string puzzleId) =>
        FirstExisting(Thumbnail(puzzleId), Thumbnail(puzzleId, OlderExtension));

    public static string OwnPicture(string puzzleId, string extension = PictureExtension) =>
        In(OwnPictures, puzzleId, extension);

    public static string ExistingOwnPicture(string puzzleId) =>
        FirstExisting(OwnPicture(puzzleId), OwnPicture(puzzleId, OlderExtension));

    public static string OwnThumbnail(string puzzleId) => In(OwnThumbnails, puzzleId, ThumbnailExtension);

    public static string Screenshot(string fileName) => In(AppSettings.BaseFolderScreenshots, fileName, "");

    private static string InPacks(string id, string extension) => In(AppSettings.BaseFolderPacks, id, extension);

    private static string In(string folder, string id, string extension) => $"{folder}/{SafeName.From(id)}{extension}";

    private static string FirstExisting(string preferred, string other) =>
        Files.FileExists(preferred) ? preferred : other;
}
