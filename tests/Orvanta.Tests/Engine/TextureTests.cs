/*
 * Checks the resizing of textures against a plain reference. Random pixels are resized once by
 * Resized and once by OnePiece, which halves and resamples on single canvases, and the two results
 * are compared byte by byte.
 */
using SkiaSharp;

namespace Orvanta.Tests.Engine;

public sealed class TextureTests
{
    [Theory]
    [InlineData(1800, 1200, 1097, 731, true)]
    [InlineData(1800, 1200, 1301, 777, false)]
    [InlineData(1000, 1500, 333, 501, true)]
    public void ACopyMadeInBandsMatchesOneMadeInOnePiece(int width, int height, int across, int down, bool isOpaque)
    {
        var random = new Random(7);
        using var noise = new SKBitmap(Texture.Layout(width, height, isOpaque));
        random.NextBytes(noise.GetPixelSpan());
        if (!isOpaque)
        {
            // Premultiplied colours never exceed their alpha.
            var pixels = noise.GetPixelSpan();
            for (var at = 0; at < pixels.Length; at++)
            {
                // Setting the two low bits of an index gives the last byte of its four-byte pixel,
                // the alpha: 4, 5 and 6 all lead to 7. The alpha is compared with itself and
                // stays.
                pixels[at] = Math.Min(pixels[at], pixels[at | 3]);
            }
        }

        using var picture = Texture.Adopt(noise.Copy());
        using var resized = picture.Resized(across, down);
        using var reference = OnePiece(picture, across, down);

        using var made = SKBitmap.FromImage(resized.Image);
        using var wanted = SKBitmap.FromImage(reference.Image);
        var difference = made.GetPixelSpan().ToArray().Zip(wanted.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b));
        // One step of rounding per byte is allowed.
        Assert.InRange(difference.Max(), 0, 1);
    }

    /// <summary>The halving and the final resampling, each painted onto one canvas.</summary>
    private static Texture OnePiece(Texture picture, int width, int height)
    {
        // Halves only while both sides stay above twice the target. 1000 by 1500 for 333 by 501
        // becomes 500 by 750 and stops there, as 666 is more than 500; 1800 by 1200 for 1097 by
        // 731 is never halved.
        if (2 * width < picture.Width && 2 * height < picture.Height)
        {
            using var half = Paint(picture, picture.Width / 2, picture.Height / 2, new SKSamplingOptions(SKFilterMode.Linear));
            return OnePiece(half, width, height);
        }

        return Paint(picture, width, height, new SKSamplingOptions(SKCubicResampler.CatmullRom));
    }

    private static Texture Paint(Texture picture, int width, int height, SKSamplingOptions sampling) => Texture.Create(
        width,
        height,
        canvas => canvas.DrawImage(picture.Image, new SKRect(0, 0, width, height), sampling),
        picture.IsOpaque(default));
}
