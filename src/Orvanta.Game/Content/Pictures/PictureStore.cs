namespace Orvanta.Game.Content.Pictures;

/// <summary>Decodes the pictures on the device. It never reads the catalogue, so any thread may use it.</summary>
internal static class PictureStore
{
    /// <summary>A thumbnail no larger than this on either side is damaged.</summary>
    public const int LongestDamagedThumbnailSide = 132;

    public static Texture? Load(string path, int longestSide = int.MaxValue) =>
        ContentFiles.ReadBytes(path) is { } content ? PictureCodec.Decode(content, longestSide) : null;

    /// <summary>A file that does not decode completely is deleted, so that the picture is fetched again.</summary>
    public static Texture? LoadDownloaded(string puzzleId, int longestSide)
    {
        var path = DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzleId);
        if (ContentFiles.ReadBytes(path) is not { } content)
        {
            return null;
        }

        var picture = PictureCodec.Decode(content, longestSide);
        if (picture is null)
        {
            Files.TryDelete(path);
            Jobs.Post(() => MarkAsMissing(puzzleId));
        }

        return picture;
    }

    /// <summary>A missing thumbnail is made from the picture when that is there; a damaged one is deleted.</summary>
    public static Texture? LoadThumbnail(string puzzleId)
    {
        var path = ContentPaths.ExistingThumbnail(puzzleId);
        if (!Files.FileExists(path))
        {
            path = DownloadPackageManager.GetFullLocalStoragePathThumbnails(puzzleId);
            CreateThumbnail(DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzleId), path);
        }

        var thumbnail = Load(path);
        if (IsThumbnail(thumbnail))
        {
            return thumbnail;
        }

        thumbnail?.Dispose();
        Files.TryDelete(path);
        return null;
    }

    /// <summary>Whether the bytes decode to a picture that can serve as a thumbnail.</summary>
    public static bool IsThumbnail(byte[] content)
    {
        using var thumbnail = PictureCodec.Decode(content);
        return IsThumbnail(thumbnail);
    }

    /// <summary>An own photo's thumbnail; one that is missing or damaged is made again from the picture.</summary>
    public static Texture? LoadOwnThumbnail(string puzzleId)
    {
        var path = ContentPaths.OwnThumbnail(puzzleId);
        if (Load(path) is { } thumbnail)
        {
            return thumbnail;
        }

        ContentFiles.Try(ContentPaths.OwnThumbnails, Files.CreateDirectory);
        return CreateThumbnail(ContentPaths.ExistingOwnPicture(puzzleId), path) is not null ? Load(path) : null;
    }

    /// <summary>The bytes that were written, or null.</summary>
    public static byte[]? CreateThumbnail(string picturePath, string thumbnailPath)
    {
        var (width, height) = AppSettings.HighResImages ? (450, 300) : (300, 200);
        return Files.FileExists(picturePath)
            ? KeldaraImageUtils.CreateThumbnail(picturePath, thumbnailPath, width, height)
            : null;
    }

    private static bool IsThumbnail(Texture? thumbnail) =>
        thumbnail is { Width: > LongestDamagedThumbnailSide, Height: > LongestDamagedThumbnailSide };

    private static void MarkAsMissing(string puzzleId)
    {
        if (CategoryXmlHelper.GetPuzzleById(puzzleId) is { Downloaded: true } puzzle
            && !Files.FileExists(DownloadPackageManager.GetFullLocalStoragePathPuzzle(puzzleId)))
        {
            puzzle.Downloaded = false;
            CategoryXmlHelper.SaveCategoryToXML(puzzle.CategoryId);
        }
    }
}
