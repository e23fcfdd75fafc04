/*
 * Checks that the pixels cut from a picture are those the crop box showed on screen, whatever the
 * rotation. CropFrame.ToPixels turns a box on the rotated picture into a block of the unrotated
 * one, and ImageRotationHelper.Cut reads that block and turns it. The result is compared pixel by
 * pixel with a picture that the canvas turned, in which each pixel's colour tells its place.
 */
using SkiaSharp;
using Turn = Orvanta.Game.Content.OwnPhotos.ImageInfo.DegreesOfRotation;

namespace Orvanta.Tests.Game.Content.OwnPhotos;

public sealed class CropPixelsTests
{
    /// <summary>
    /// Kept low so that the least box, which grows with the screen height, fits into these small
    /// pictures.
    /// </summary>
    private const float ScreenHeight = 250;

    public static TheoryData<int, int, Turn> Pictures()
    {
        var cases = new TheoryData<int, int, Turn>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(240, 150), (150, 240), (200, 200)])
        {
            foreach (var turn in Enum.GetValues<Turn>())
            {
                cases.Add(width, height, turn);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void WhatIsStoredIsWhatTheBoxShowed(int width, int height, Turn turn)
    {
        using var picture = Numbered(width, height);
        var frame = new CropFrame(new Vector2(width, height), turn, ScreenHeight);
        // The box is moved off the centre, with different distances in x and y, so that a mirrored
        // or swapped cut cannot match by symmetry. Rounding makes its sides whole pixels.
        var box = new Rect(new Vector2(9, 4), Vector2.Round(frame.FirstBox.Size));
        using var seen = Turned(picture, frame.QuarterTurns);
        // The box counts y from the bottom and pixel rows count from the top. With a height of 150
        // and a Max.Y of 104, the first row is 46.
        var (left, top) = ((int)box.Min.X, seen.Height - (int)box.Max.Y);

        using var stored = ImageRotationHelper.Cut(picture, frame.ToPixels(box));

        Assert.Equal(((int)box.Width, (int)box.Height), (stored.Width, stored.Height));
        var (expected, found) = (Pixels(seen), Pixels(stored));
        for (var y = 0; y < stored.Height; y++)
        {
            for (var x = 0; x < stored.Width; x++)
            {
                Assert.Equal(expected[((top + y) * seen.Width) + left + x], found[(y * stored.Width) + x]);
            }
        }
    }

    [Fact]
    public void AWideBoxOverAPictureTurnedAQuarterReadsATallBlock()
    {
        // Seen turned, the picture is 1600 by 1000, and the box covers rows 200 to 800 from the
        // top. Those rows are columns of the stored picture, hence x = 200 and width 600. The
        // columns 100 to 1000 run backwards over its rows: 1600 - 1000 = 600, with height 900.
        var frame = new CropFrame(new Vector2(1000, 1600), Turn.RotateBy90, 1080);

        var block = frame.ToPixels(new Rect(new Vector2(100, 200), new Vector2(900, 600)));

        Assert.True(frame.IsLandscape);
        Assert.Equal(new PixelBlock(200, 600, 600, 900, 1), block);
        Assert.Equal((900, 600), block.TurnedSize);
    }

    /// <summary>
    /// Three columns by two rows become two by three. Clockwise, the first new row is the old left
    /// column read upwards: 4, 1.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 4, 1, 5, 2, 6, 3 })]
    [InlineData(false, new[] { 3, 6, 2, 5, 1, 4 })]
    public void PixelsTurnAQuarter(bool clockwise, int[] expected)
    {
        // 1 2 3
        // 4 5 6
        Assert.Equal(expected, ImageRotationHelper.RotateMatrix([1, 2, 3, 4, 5, 6], 3, 2, clockwise));
    }

    /// <summary>Every pixel tells where it lies.</summary>
    private static Texture Numbered(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Red and green hold the low bytes of x and y, and blue holds the higher bits, so
                // colours stay distinct beyond 256 pixels as well.
                bitmap.SetPixel(x, y, new SKColor((byte)x, (byte)y, (byte)((x >> 8) | ((y >> 8) << 4))));
            }
        }

        return Texture.Adopt(bitmap);
    }

    /// <summary>Turned clockwise by the canvas, as an independent check of the arithmetic.</summary>
    private static Texture Turned(Texture picture, int quarterTurns)
    {
        var (width, height) = quarterTurns % 2 == 0 ? (picture.Width, picture.Height) : (picture.Height, picture.Width);
        return Texture.Create(
            width,
            height,
            canvas =>
            {
                // Rotating about the origin swings the picture out of view, and this shift brings
                // it back. It is called before the rotation because the canvas applies the later
                // call to the drawing first.
                canvas.Translate(quarterTurns is 1 or 2 ? width : 0, quarterTurns is 2 or 3 ? height : 0);
                canvas.RotateDegrees(90 * quarterTurns);
                canvas.DrawImage(picture.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            },
            isOpaque: true);
    }

    private static SKColor[] Pixels(Texture texture)
    {
        using var bitmap = SKBitmap.FromImage(texture.Image);
        return bitmap.Pixels;
    }
}
