using System.Globalization;

namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>
/// The files of a cropped photo: the picture, named after its size and the moment it was made, and its thumbnail.
/// Both are written, or neither.
/// </summary>
public static class OwnPhotoFiles
{
    public const int PictureQuality = 100;
    public const int ThumbnailWidth = 450;
    public const int ThumbnailHeight = 300;

    private const string StampFormat = "yyyyMMdd_HHmmss";

    /// <summary>
    /// The new photo's id, such as Image_1500x1000_20240131_184502. Two of one size made in the same second are told
    /// apart by a number after it.
    /// </summary>
    public static string NewId(int width, int height, DateTime madeAt, Func<string, bool> isTaken)
    {
        var stamp = madeAt.ToString(StampFormat, CultureInfo.InvariantCulture);
        var id = string.Create(CultureInfo.InvariantCulture, $"Image_{width}x{height}_{stamp}");
        var candidate = id;
        for (var number = 2; isTaken(candidate); number++)
        {
            candidate = string.Create(CultureInfo.InvariantCulture, $"{id}_{number}");
        }

        return candidate;
    }

    /// <summary>True when a picture, a thumbnail or a puzzle already has the id.</summary>
    public static bool IsTaken(string id) =>
        Files.FileExists(ContentPaths.OwnPicture(id))
        || Files.FileExists(ContentPaths.OwnPicture(id, ContentPaths.OlderExtension))
        || Files.FileExists(ContentPaths.OwnThumbnail(id))
        || CategoryXmlHelper.GetPuzzleById(id) is not null;

    /// <summary>Writes the picture and its thumbnail, from any thread. False, with nothing left, on failure.</summary>
    public static bool TryStore(Texture picture, string id)
    {
        var (picturePath, thumbnailPath) = (ContentPaths.OwnPicture(id), ContentPaths.OwnThumbnail(id));
        try
        {
            Files.CreateDirectory(ContentPaths.OwnPictures);
            Files.WriteSafely(picturePath, picture.EncodeJpeg(PictureQuality));
            Files.CreateDirectory(ContentPaths.OwnThumbnails);
            var thumbnail = KeldaraImageUtils.CreateThumbnail(
                picturePath, thumbnailPath, ThumbnailWidth, ThumbnailHeight);
            if (thumbnail is not null)
            {
                return true;
            }

            Logger.Warning($"The thumbnail of {id} cannot be written.");
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            Logger.Warning($"The photo {id} cannot be stored: {failure.Message}");
        }

        Files.TryDelete(picturePath);
        Files.TryDelete(thumbnailPath);
        return false;
    }
}
