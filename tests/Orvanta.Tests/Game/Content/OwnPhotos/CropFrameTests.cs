using Turn = Orvanta.Game.Content.OwnPhotos.ImageInfo.DegreesOfRotation;

namespace Orvanta.Tests.Game.Content.OwnPhotos;

public sealed class CropFrameTests
{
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
        AssertNear(Rect.Around(frame.Size / 2, box.Size), box);
        Assert.Equal(frame.Aspect.X / frame.Aspect.Y, box.Width / box.Height, 3);
    }

    [Theory]
    [InlineData(100, 100, 22, 46)]
    [InlineData(-500, -500, 0, 0)]
    [InlineData(5000, 5000, 1600 - 900, 1000 - 600)]
    [InlineData(-500, 5000, 0, 1000 - 600)]
    public void TheDraggedBoxStopsWithItsSideOnTheEdge(float x, float y, float left, float bottom)
    {
        var frame = new CropFrame(new Vector2(1600, 1000), Turn.DefaultRotation, 1000);
        var box = new Rect(new Vector2(100, 100), new Vector2(900, 600));

        var moved = frame.Move(box, new Vector2(x, y) - new Vector2(78, 54));

        Assert.Equal(new Rect(new Vector2(left, bottom), box.Size), moved);
    }

    [Theory]
    [InlineData(CropCorner.BottomLeft, -150, -100, 150, 100, 900, 600)]
    [InlineData(CropCorner.TopRight, 75, 50, 300, 200, 825, 550)]
    [InlineData(CropCorner.TopRight, -300, -300, 300, 200, 600, 400)]
    [InlineData(CropCorner.TopRight, 600, 600, 300, 200, 1200, 800)]
    [InlineData(CropCorner.TopLeft, 40, 60, 300, 200, 750, 500)]
    [InlineData(CropCorner.BottomRight, 1000, -1000, 300, 0, 1050, 700)]
    public void ACornerFollowsThePointerAlongTheDiagonalOnly(
        CropCorner corner, float dx, float dy, float left, float bottom, float width, float height)
    {
        var frame = new CropFrame(new Vector2(1600, 1000), Turn.DefaultRotation, 1000);
        var box = new Rect(new Vector2(300, 200), new Vector2(750, 500));

        var resized = frame.Resize(box, corner, corner.Of(box) + new Vector2(dx, dy));

        AssertNear(new Rect(new Vector2(left, bottom), new Vector2(width, height)), resized);
        AssertWithin(frame, resized);
    }

    [Fact]
    public void ACornerDraggedPastTheLeftEdgeStopsThereAndKeepsTheBoxThreeToTwo()
    {
        var frame = new CropFrame(new Vector2(1600, 1000), Turn.DefaultRotation, 1000);
        var box = new Rect(new Vector2(200, 100), new Vector2(600, 400));

        var resized = frame.Resize(box, CropCorner.TopLeft, new Vector2(-300, 800));

        AssertNear(new Rect(new Vector2(0, 100), new Vector2(800, 800f * 2 / 3)), resized);
    }

    private static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) < 0.01f && Vector2.Distance(expected.Size, actual.Size) < 0.01f,
        $"Expected {expected}, found {actual}.");

    private static void AssertWithin(CropFrame frame, Rect box) => Assert.True(
        box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= frame.Size.X + 0.001f && box.Max.Y <= frame.Size.Y + 0.001f,
        $"{box} leaves the picture of {frame.Size}.");
}
