namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>Reads a picture that the player has given, and never writes to its file. Meant for a worker.</summary>
public static class ReceivedPicture
{
    /// <summary>The longest side of a picture on the crop screen.</summary>
    public const int MaxImageSize = 1600;

    /// <summary>
    /// Upright, within <see cref="MaxImageSize"/>, and opaque: what was transparent lies on white, as it will in the
    /// puzzle. Null when the file is missing or is no picture that can be used.
    /// </summary>
    public static Texture? Load(string path)
    {
        var picture = PictureStore.Load(path, MaxImageSize);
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
}
