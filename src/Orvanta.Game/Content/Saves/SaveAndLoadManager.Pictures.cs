namespace Orvanta.Game.Content.Saves;

// The pictures that the screens show. Every call decodes anew and gives null on any failure; the caller disposes the
// texture. The Async forms are called on the main thread too, and decode on a worker.
public sealed partial class SaveAndLoadManager
{
    private const string MenuBackgroundResource = "menu-background.jpg";

    public Texture? LoadPuzzleTexture(string? imageId, int longestSide = int.MaxValue) =>
        PictureLoader(imageId, longestSide)();

    public Task<Texture?> LoadPuzzleTextureAsync(string? imageId, int longestSide = int.MaxValue) =>
        Jobs.Run(PictureLoader(imageId, longestSide));

    /// <summary>Without a category id, the category is the one that holds the picture.</summary>
    public Texture? LoadPuzzleThumbnail(string? categoryId, string? imageId) => ThumbnailLoader(categoryId, imageId)();

    /// <inheritdoc cref="LoadPuzzleThumbnail"/>
    public Task<Texture?> LoadPuzzleThumbnailAsync(string? categoryId, string? imageId) =>
        Jobs.Run(ThumbnailLoader(categoryId, imageId));

    public Texture? LoadCategoryCoverThumbnail(CategoryInfo? categoryInfo) => CoverLoader(categoryInfo)();

    public Task<Texture?> LoadCategoryCoverThumbnailAsync(CategoryInfo? categoryInfo) =>
        Jobs.Run(CoverLoader(categoryInfo));

    public Texture? LoadIndexBackground(string image) => BackgroundLoader(image)();

    public Texture? LoadScreenShot(string fileName) => PictureStore.Load(ContentPaths.Screenshot(fileName));

    public Task<Texture?> LoadScreenShotAsync(string fileName) => Jobs.Run(() => LoadScreenShot(fileName));

    public Texture? LoadCustomTexture(string fileName, int longestSide = int.MaxValue) =>
        PictureStore.Load(ContentPaths.ExistingOwnPicture(fileName), longestSide);

    public Texture? LoadTextureFromPersistantDataPath(string path, int longestSide = int.MaxValue) =>
        PictureStore.Load(path, longestSide);

    /// <summary>An empty texture when the game ships no such picture.</summary>
    public Texture LoadTextureFromResources(string path) => LoadResource(path) ?? Texture.Create(1, 1, _ => { });

    /// <summary>False for an own photo, which is never downloaded.</summary>
    public bool IsPuzzleImageAvailable(PuzzleInfo puzzle) =>
        Files.FileExists(DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzle.ID));

    private static Texture? LoadResource(string path) => PictureStore.Load(Path.Combine(Host.ResourceFolder, path));

    private static Texture? Nothing() => null;

    private static Func<Texture?> ThumbnailLoader(string? categoryId, string? imageId)
    {
        var category = string.IsNullOrEmpty(categoryId)
            ? CategoryXmlHelper.GetCategoryInfoByPuzzleId(imageId)
            : CategoryXmlHelper.GetCategoryInfoById(categoryId);
        if (category is null || string.IsNullOrEmpty(imageId))
        {
            return Nothing;
        }

        return category.CatType == CategoryType.CustomPuzzle
            ? () => LoadOwnThumbnailOrComplain(imageId)
            : CatalogueThumbnailLoader(imageId);
    }

    private static Func<Texture?> CoverLoader(CategoryInfo? category) => category switch
    {
        null => Nothing,
        { CatType: CategoryType.CustomPuzzle } => () => PictureStore.LoadOwnThumbnail(category.CoverId),
        _ => CatalogueThumbnailLoader(category.CoverId),
    };

    private static Func<Texture?> CatalogueThumbnailLoader(string imageId) =>
        CategoryXmlHelper.GetPuzzleById(imageId) is null ? Nothing : () => PictureStore.LoadThumbnail(imageId);

    /// <summary>Only a photo whose picture is gone too is lost, and then the player is told.</summary>
    private static Texture? LoadOwnThumbnailOrComplain(string imageId)
    {
        var thumbnail = PictureStore.LoadOwnThumbnail(imageId);
        if (thumbnail is null)
        {
            StorageNotices.LoadingFailed();
        }

        return thumbnail;
    }

    private Func<Texture?> PictureLoader(string? imageId, int longestSide)
    {
        if (string.IsNullOrEmpty(imageId))
        {
            return Nothing;
        }

        return CategoryXmlHelper.GetCategoryInfoByPuzzleId(imageId)?.CatType == CategoryType.CustomPuzzle
            ? () => LoadCustomTexture(imageId, longestSide)
            : () => PictureStore.LoadDownloaded(imageId, longestSide);
    }

    private Func<Texture?> BackgroundLoader(string image) => image == ThemeSettings.BuiltInIndexBackground
        ? () => LoadResource(MenuBackgroundResource)
        : PictureLoader(image, int.MaxValue);
}
