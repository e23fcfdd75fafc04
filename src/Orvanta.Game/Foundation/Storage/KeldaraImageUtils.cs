namespace Orvanta.Game.Foundation.Storage;

public static class KeldaraImageUtils
{
    private const int ThumbnailQuality = 90;

    /// <summary>
    /// Writes a JPEG of that size, or as high as it is wide for a square picture, and gives its bytes; null on any
    /// failure. The paths are full ones. May run on a worker.
    /// </summary>
    public static byte[]? CreateThumbnail(string origFilename, string thumbFilename, int width, int height)
    {
        try
        {
            using var picture = PictureCodec.Decode(Files.ReadAllBytes(origFilename));
            if (picture is null)
            {
                return null;
            }

            using var thumbnail = picture.Resized(width, picture.Width == picture.Height ? width : height);
            var jpeg = thumbnail.EncodeJpeg(ThumbnailQuality);
            Files.WriteSafely(thumbFilename, jpeg);
            return jpeg;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return null;
        }
    }
}
