/*
 * Decodes pictures made in memory and compares the pixels with what is known of them. Large JPEGs
 * are drawn and encoded here, then checked against a decode by Skia in one go, or cut short to see
 * them refused. Small PNGs come from PngFile with chosen colour chunks, and one grey pixel tells
 * how the decoder read them.
 */
using System.Globalization;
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
        // The reference has the same layout and colour space as the decoded picture, so the two
        // can be compared byte for byte, with no tolerance at a seam between bands.
        using var whole = new SKBitmap(Texture.Layout(1200, 901, isOpaque: true).WithColorSpace(srgb));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(whole.Info, whole.GetPixels()));
        using var pixels = SKBitmap.FromImage(decoded.Image);
        Assert.True(whole.GetPixelSpan().SequenceEqual(pixels.GetPixelSpan()));
    }

    [Fact]
    public void ALargePhotoThatIsCutOffIsNoPicture()
    {
        var photo = Photo(1600, 1200);

        // The header and the first rows are intact, so the data fails only part of the way down;
        // the result must be null and not a picture with its lower rows missing.
        Assert.Null(PictureCodec.Decode(photo.AsSpan(0, photo.Length * 3 / 4)));
    }

    /// <summary>
    /// A gamma of about 1/2.2 with nothing else said about colour is read as sRGB, as picture viewers read it; any
    /// other gamma, and one that comes with primaries, is honoured.
    /// </summary>
    [Theory]
    [InlineData("", 18)]
    [InlineData("gAMA 45455", 18)]
    [InlineData("gAMA 45454", 18)]
    [InlineData("gAMA 45455, sRGB", 18)]
    [InlineData("gAMA 45455, cHRM", 10)]
    [InlineData("gAMA 100000", 75)]
    public void AGreyKeepsItsLevelUnlessThePictureSaysOtherwise(string chunks, byte level)
    {
        // Each name becomes a chunk of that type, and any name other than gAMA and sRGB gives the
        // cHRM one.
        var said = chunks.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(chunk => chunk.Split(' ') switch
        {
            ["gAMA", var gamma] => PngFile.Gamma(uint.Parse(gamma, CultureInfo.InvariantCulture)),
            ["sRGB"] => ("sRGB", [0]),
            _ => ("cHRM", SrgbPrimaries),
        });

        // The stored level is 18. Read as linear (gamma 100000), 18/255 is 0.0706, which sRGB
        // encodes as 75. Read with an exponent of 2.2 it is 0.0029, which sRGB encodes as 10.
        using var decoded = PictureCodec.Decode(PngFile.Grey(18, 8, 8, [.. said]))!;

        using var pixels = SKBitmap.FromImage(decoded.Image);
        Assert.Equal(new SKColor(level, level, level), pixels.GetPixel(4, 4));
    }

    /// <summary>
    /// A cHRM chunk holds x and y of the white point, red, green and blue, each a big-endian number
    /// of four bytes in hundred-thousandths: 31270 is 0.3127.
    /// </summary>
    private static byte[] SrgbPrimaries => [.. new uint[] { 31270, 32900, 64000, 33000, 30000, 60000, 15000, 6000 }
        .SelectMany(value => new[] { (byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value })];

    /// <summary>Noise over a gradient, so that every block has detail and no two rows are alike.</summary>
    private static byte[] Photo(int width, int height)
    {
        // The fixed seed gives the same photo in each run.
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
                // The mask sets the alpha byte, so each dot is opaque.
                dot.Color = new SKColor((uint)random.Next() | 0xFF000000);
                canvas.DrawRect(random.Next(width), random.Next(height), 3, 2, dot);
            }
        });
        return picture.EncodeJpeg(90);
    }
}
