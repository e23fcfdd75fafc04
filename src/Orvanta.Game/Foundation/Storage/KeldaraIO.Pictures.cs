/*
 * Saves, finds, loads and converts pictures, either as JPEG or PNG or as a serialised RawTexture
 * that may be compressed. Lookups go through GetValidatedExistingImageFileName, which swaps the
 * path's extension for that of each allowed encoding and takes the first file present.
 * ImportImageToTexture then lets the extension it found choose between ParseRawTexture and
 * PictureCodec. SaveBinaryRawTexture and GetBinaryTexture use the path exactly as given, so a raw
 * picture can be found by its encoding only if it was saved under a path ending in ".raw".
 */
using System.Text.Json;

namespace Orvanta.Game.Foundation.Storage;

// Pictures. A path's own extension is ignored: the encoding decides it.
public static partial class KeldaraIO
{
    public const string FILE_EXTENSION_PNG = ".png";
    public const string FILE_EXTENSION_JPG = ".jpg";
    public const string FILE_EXTENSION_RAW = ".raw";

    private const int BestQuality = 100;

    /// <summary>
    /// The order is the priority: where "a.raw" and "a.jpg" both exist, a search for Any gives
    /// "a.raw".
    /// </summary>
    private static readonly ImageEncoding[] PreferredEncodings =
        [ImageEncoding.RAW, ImageEncoding.JPG, ImageEncoding.PNG];

    public enum ImageEncoding
    {
        /// <summary>
        /// In a search it matches each of the PreferredEncodings; in an export it means JPEG.
        /// </summary>
        Any = 0,
        PNG = 1,
        JPG = 2,
        RAW = 3,
        /// <summary>
        /// The answer of ExistsPreferredImage when it finds nothing; as a search it matches no
        /// file.
        /// </summary>
        Unknown = 4,
    }

    /// <summary>A picture of the resource folder. The caller disposes it.</summary>
    public static Texture? GetImageFromResources(string imagePath) =>
        new[] { imagePath, imagePath + FILE_EXTENSION_PNG, imagePath + FILE_EXTENSION_JPG }
            .Select(name => Path.Combine(Host.ResourceFolder, name))
            .FirstOrDefault(Files.FileExists) is { } file
            ? PictureCodec.Decode(Files.ReadAllBytes(file))
            : null;

    /// <summary>Writes a JPEG or a PNG; any other encoding asks for nothing, which succeeds.</summary>
    public static bool ExportTextureToImageFormat(
        Texture texture, string filePath, ImageEncoding encoding, int quality) => encoding switch
        {
            ImageEncoding.Any or ImageEncoding.JPG =>
                WriteBytes(ImagePath(filePath, ImageEncoding.JPG), texture.EncodeJpeg(quality)),
            ImageEncoding.PNG => WriteBytes(ImagePath(filePath, encoding), texture.EncodePng()),
            _ => true,
        };

    public static Texture? ImportImageToTexture(string filePath, ImageEncoding encoding, bool deleteCorrupted = false)
    {
        // A missing or unreadable file ends here, whatever deleteCorrupted says; only content that
        // was read but could not be decoded can cost the file.
        if (GetValidatedExistingImageFileName(filePath, encoding) is not { } file || ReadBytes(file) is not { } content)
        {
            return null;
        }

        // ImagePath ended the name with one of the constants, so an exact comparison is enough.
        var isRaw = file.EndsWith(FILE_EXTENSION_RAW, StringComparison.Ordinal);
        var texture = isRaw ? ParseRawTexture(content)?.ToTexture() : PictureCodec.Decode(content);
        if (texture is null)
        {
            Warn($"Error loading {(isRaw ? "raw image" : "image")} into texture format: {file} is damaged.");
            if (deleteCorrupted)
            {
                Delete(file);
            }
        }

        return texture;
    }

    public static bool ExistsImage(string filePath, ImageEncoding encoding) =>
        GetValidatedExistingImageFileName(filePath, encoding) is not null;

    public static ImageEncoding ExistsPreferredImage(string filePath) =>
        PreferredEncodings.FirstOrDefault(encoding => ExistsImage(filePath, encoding), ImageEncoding.Unknown);

    public static string? GetValidatedExistingImageFileName(string filePath, ImageEncoding encoding) =>
        PreferredEncodings
            .Where(candidate => candidate == encoding || encoding == ImageEncoding.Any)
            .Select(candidate => ImagePath(filePath, candidate))
            .FirstOrDefault(Exists);

    /// <summary>Also shows the picture in the holder, whose owner disposes it.</summary>
    public static bool ConvertRawToImageFormat(
        string filePathRaw, string filePathExport, ImageEncoding encoding, Image imageHolder)
    {
        if (GetBinaryTexture(filePathRaw)?.ToTexture() is not { } texture)
        {
            return false;
        }

        // The holder keeps the texture even if the export then fails, so a false result does not
        // mean that nothing is shown.
        imageHolder.Sprite = texture;
        return ExportTextureToImageFormat(texture, filePathExport, encoding, BestQuality);
    }

    /// <summary>
    /// The pixels are taken out before the worker starts, so the worker does not touch the texture.
    /// </summary>
    public static Task<bool> SaveTextureBinary(Texture texture, string filePath, bool compression, int level) =>
        SaveBinaryRawTexture(RawTexture.Of(texture), filePath, compression, level);

    /// <summary>Compresses and writes on a worker.</summary>
    public static Task<bool> SaveBinaryRawTexture(RawTexture raw, string filePath, bool compression, int level) =>
        Jobs.Run(() =>
        {
            var pixels = compression ? Compress(raw.TextureRaw, level) : raw.TextureRaw;
            return SecureWriteBytes(filePath, Serialise(raw with { TextureRaw = pixels, Compressed = compression }));
        });

    /// <summary>The pixels, no longer compressed; null when the file is missing or damaged.</summary>
    public static RawTexture? GetBinaryTexture(string filePath) =>
        ReadTextureBinary(filePath) is { } content ? ParseRawTexture(content) : null;

    /// <summary>
    /// Asking first makes a missing file a plain null, without the warning that a failed read logs.
    /// </summary>
    public static byte[]? ReadTextureBinary(string filePath) => Exists(filePath) ? ReadBytes(filePath) : null;

    private static RawTexture? ParseRawTexture(byte[] content)
    {
        try
        {
            var raw = ByteArrayToObject<RawTexture>(content);
            // The flag is cleared together with the decompression, because ToTexture refuses
            // pixels still marked as compressed.
            return raw is { Compressed: true }
                ? raw with { TextureRaw = Decompress(raw.TextureRaw), Compressed = false }
                : raw;
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or FormatException or JsonException)
        {
            // Null tells the callers that the content is damaged; other kinds of exception pass
            // through.
            return null;
        }
    }

    /// <summary>
    /// For PNG, "a/b.jpg" becomes "a/b.png", but "a/b.jpeg" becomes "a/b.jpeg.png", as an extension
    /// of four letters is not removed.
    /// </summary>
    private static string ImagePath(string filePath, ImageEncoding encoding) =>
        RemoveExtensionFromFilePath(filePath) + encoding switch
        {
            ImageEncoding.RAW => FILE_EXTENSION_RAW,
            ImageEncoding.PNG => FILE_EXTENSION_PNG,
            _ => FILE_EXTENSION_JPG,
        };
}
