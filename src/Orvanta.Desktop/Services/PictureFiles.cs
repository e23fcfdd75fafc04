namespace Orvanta.Desktop.Services;

/// <summary>Pictures on their way between the player's files and the game. Meant for a worker.</summary>
internal static class PictureFiles
{
    private const int JpegQuality = 95;
    private const long LargestFile = 256L << 20;

    /// <summary>Upright and within the size; null when the file cannot be read or is no picture.</summary>
    public static Texture? Read(string path, int longestSide = int.MaxValue) =>
        TryRead(path) is { } content ? PictureCodec.Decode(content, longestSide) : null;

    /// <summary>Takes over the picture, and gives one that is within the size.</summary>
    public static Texture Reduce(Texture picture, int longestSide)
    {
        var scale = (float)longestSide / Math.Max(picture.Width, picture.Height);
        if (scale >= 1)
        {
            return picture;
        }

        using (picture)
        {
            return picture.Resized((int)MathF.Round(picture.Width * scale), (int)MathF.Round(picture.Height * scale));
        }
    }

    public static byte[] Encode(Texture picture) =>
        picture.IsOpaque(default) ? picture.EncodeJpeg(JpegQuality) : picture.EncodePng();

    public static byte[]? TryRead(string path)
    {
        try
        {
            // Pipes and devices have no length, and reading one might never end.
            return new FileInfo(path).Length is > 0 and <= LargestFile ? File.ReadAllBytes(path) : null;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return null;
        }
    }

    public static bool TryWrite(string path, byte[] content)
    {
        try
        {
            Runtime.Files.CreateDirectory(Path.GetDirectoryName(path)!);
            Runtime.Files.WriteSafely(path, content);
            return true;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return false;
        }
    }
}
