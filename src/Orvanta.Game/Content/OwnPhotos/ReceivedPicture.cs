namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>Reads a picture that the player has given, and never writes to its file. Meant for a worker.</summary>
public static class ReceivedPicture
{
    /// <summary>The longest side of a picture on the crop screen.</summary>
    public const int MaxImageSize = 1600;

    /// <summary>No photo comes near this; a file that is larger is not read at all.</summary>
    private const long LargestFile = 256L << 20;

    /// <summary>
    /// Upright, within <see cref="MaxImageSize"/>, and opaque: what was transparent lies on white, as it will in the
    /// puzzle. Null when the file is missing, too large, or no picture that can be used.
    /// </summary>
    public static Texture? Load(string path)
    {
        var picture = Read(path) is { } content ? PictureCodec.Decode(content, MaxImageSize) : null;
        if (picture is null || picture.IsOpaque(default))
        {
            return picture;
        }

        using (picture)
        {
            return Texture.Create(picture.Width, picture.Height, canvas =>
            {
                canvas.Clear(SkiaSharp.SKColors.White);
                canvas.DrawImage(picture.Image, 0, 0, SkiaSharp.SKSamplingOptions.Default);
            }, isOpaque: true);
        }
    }

    private static byte[]? Read(string path)
    {
        try
        {
            using var stream = Files.OpenRead(path);
            if (stream.Length is 0 or > LargestFile)
            {
                return null;
            }

            var content = new byte[stream.Length];
            stream.ReadExactly(content);
            return content;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return null;
        }
    }
}
