using SkiaSharp;

namespace Orvanta.Tests.Engine;

public sealed class PictureCodecTests
{
    [Fact]
    public void ALargePhotoDecodedInBandsHasTheSamePixelsAsOneDecodedWhole()
    {
        // Bands of 225 rows end in the middle of the photo's blocks.
        var photo = Photo(1200, 901);

        using var decoded = PictureCodec.Decode(photo)!;

        using var codec = SKCodec.Create(SKData.CreateCopy(photo));
        using var srgb = SKColorSpace.CreateSrgb();
        using var whole = new SKBitmap(Texture.Layout(1200, 901, isOpaque: true).WithColorSpace(srgb));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(whole.Info, whole.GetPixels()));
        using var pixels = SKBitmap.FromImage(decoded.Image);
        Assert.True(whole.GetPixelSpan().SequenceEqual(pixels.GetPixelSpan()));
    }

    [Fact]
    public void ALargePhotoThatIsCutOffIsNoPicture()
    {
        var photo = Photo(1600, 1200);

        Assert.Null(PictureCodec.Decode(photo.AsSpan(0, photo.Length * 3 / 4)));
    }

    /// <summary>Noise over a gradient, so that every block has detail and no two rows are alike.</summary>
    private static byte[] Photo(int width, int height)
    {
        var random = new Random(3);
        using var picture = Texture.Create(width, height, isOpaque: true, paint: canvas =>
        {
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(width, height), [SKColors.Navy, SKColors.Orange], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, width, height, paint);
            using var dot = new SKPaint();
            for (var count = 0; count < 20_000; count++)
            {
                dot.Color = new SKColor((uint)random.Next() | 0xFF000000);
                canvas.DrawRect(random.Next(width), random.Next(height), 3, 2, dot);
            }
        });
        return picture.EncodeJpeg(90);
    }
}
