using SkiaSharp;

namespace Orvanta.Game.Foundation.Storage;

/// <summary>A texture's pixels as they lie in memory, row after row.</summary>
public sealed record RawTexture(byte[] TextureRaw, int Height, int Width, SKColorType RawTextureFormat, bool Compressed)
{
    public static RawTexture Of(Texture texture)
    {
        using var bitmap = SKBitmap.FromImage(texture.Image);
        return new RawTexture(bitmap.Bytes, bitmap.Height, bitmap.Width, bitmap.ColorType, Compressed: false);
    }

    /// <summary>Null when the pixels do not fit the size and format that it claims.</summary>
    public Texture? ToTexture()
    {
        var layout = new SKImageInfo(Width, Height, RawTextureFormat, SKAlphaType.Premul);
        var fits = !Compressed
            && RawTextureFormat is SKColorType.Bgra8888 or SKColorType.Rgba8888
            && Width > 0
            && layout.BytesSize64 == TextureRaw.Length;
        return fits && SKImage.FromPixelCopy(layout, TextureRaw) is { } image ? new Texture(image) : null;
    }
}
