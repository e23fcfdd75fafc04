/*
 * Checks how CropFrame picks the shape of the crop box, its least size and its first position from
 * picture size, rotation and screen height. The sides are judged after the rotation, so 1000 by
 * 1600 turned by 90 degrees counts as wide.
 */
using Turn = Orvanta.Game.Content.OwnPhotos.ImageInfo.DegreesOfRotation;

namespace Orvanta.Tests.Game.Content.OwnPhotos;

public sealed class CropFrameTests
{
    /// <summary>
    /// The least height is 0.4 of the screen height: 1080 gives 432, and a 3:2 box is then 648
    /// wide. It stops at 1365, where 3500 would give 1400, and shrinks to fit: 480 by 320 does not
    /// fit into 450 by 340, so 450 by 300 remains. A ratio of 1.25 still gives a square.
    /// </summary>
    [Theory]
    [InlineData(1600, 1000, Turn.DefaultRotation, 1080, true, 648, 432)]
    [InlineData(1200, 1000, Turn.DefaultRotation, 1080, false, 432, 432)]
    [InlineData(1250, 1000, Turn.DefaultRotation, 1080, false, 432, 432)]
    [InlineData(3000, 1800, Turn.DefaultRotation, 3500, true, 2047.5f, 1365)]
    [InlineData(2000, 2000, Turn.DefaultRotation, 3500, false, 1365, 1365)]
    [InlineData(1000, 1600, Turn.RotateBy90, 1080, true, 648, 432)]
    [InlineData(1000, 1600, Turn.RotateBy180, 1080, false, 432, 432)]
    [InlineData(1600, 1000, Turn.RotateBy270, 1080, false, 432, 432)]
    [InlineData(450, 340, Turn.DefaultRotation, 800, true, 450, 300)]
    [InlineData(340, 450, Turn.RotateBy90, 800, true, 450, 300)]
    [InlineData(330, 900, Turn.DefaultRotation, 800, false, 320, 320)]
    public void TheBoxTakesItsShapeAndLeastSizeFromThePictureAsItIsSeen(
        int width, int height, Turn turn, int screenHeight, bool isLandscape, float leastWidth, float leastHeight)
    {
        var frame = new CropFrame(new Vector2(width, height), turn, screenHeight);

        Assert.Equal(isLandscape, frame.IsLandscape);
        Assert.Equal(new Vector2(leastWidth, leastHeight), frame.MinimumBox);
        var box = frame.FirstBox;
        AssertWithin(frame, box);
        Assert.True(box.Width >= leastWidth && box.Height >= leastHeight, $"{box} is below the least size.");
        // The first box has to lie centred in the picture as seen.
        AssertNear(Rect.Around(frame.Size / 2, box.Size), box);
        Assert.Equal(frame.Aspect.X / frame.Aspect.Y, box.Width / box.Height, 3);
    }

    private static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) < 0.01f && Vector2.Distance(expected.Size, actual.Size) < 0.01f,
        $"Expected {expected}, found {actual}.");

    /// <summary>
    /// The upper bounds allow for float rounding, while the lower ones are exact.
    /// </summary>
    private static void AssertWithin(CropFrame frame, Rect box) => Assert.True(
        box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= frame.Size.X + 0.001f && box.Max.Y <= frame.Size.Y + 0.001f,
        $"{box} leaves the picture of {frame.Size}.");
}
