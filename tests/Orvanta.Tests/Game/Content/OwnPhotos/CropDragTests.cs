/*
 * Checks the arithmetic of CropDrag with plain numbers and without a running game. HandleMove
 * gives the move of a corner handle, ParallelOffset corrects for a finger that took hold beside
 * the corner, BoxPosition gives the new centre of a dragged box, and PictureBounds gives the area
 * that limits them. The y axis points upwards, so the handle with the larger y is the upper one.
 */
namespace Orvanta.Tests.Game.Content.OwnPhotos;

/// <summary>A picture of 1600 by 1000 screen pixels at the origin, and a 3:2 box no smaller than 300 by 200.</summary>
public sealed class CropDragTests
{
    private const float SnappingDistance = 10;
    private static readonly Rect Picture = new(0, 0, 1600, 1000);
    private static readonly Vector2 MinBoxSize = new(300, 200);

    /// <summary>The handle, the opposite handle, the finger, and the move that follows.</summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2> Moves() => new()
    {
        { "along the diagonal", new(200, 500), new(800, 100), new(50, 600), new(-150, 100) },
        { "past the left edge", new(200, 500), new(800, 100), new(-100, 700), new(-200, 200f * 2 / 3) },
        { "across the diagonal", new(200, 500), new(800, 100), new(240, 560), Vector2.Zero },
        { "inwards past the smallest box", new(200, 500), new(800, 100), new(800, 100), new(300, -200) },
        { "past two edges, the side first", new(100, 900), new(700, 500), new(-200, 1100), new(-100, 100f * 2 / 3) },
        { "past two edges, the top first", new(150, 950), new(750, 550), new(-150, 1150), new(-75, 50) },
        { "from the left edge outwards", new(0, 500), new(600, 100), new(-90, 560), Vector2.Zero },
        { "bottom right past the right edge", new(1500, 300), new(900, 700), new(1700, 167), new(100, -100f * 2 / 3) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AHandleFollowsTheFingerAlongTheDiagonalWithinThePictureAndTheSmallestBox(
        string what, Vector2 handle, Vector2 opposite, Vector2 touch, Vector2 expected)
    {
        var move = CropDrag.HandleMove(handle, opposite, touch, Vector2.Zero, Picture, MinBoxSize, SnappingDistance);

        // A null move fails as well. The tolerance allows for thirds that a float cannot hold.
        Assert.True(move is { } found && Vector2.Distance(found, expected) < 0.01f, $"{what}: {move}");
    }

    [Fact]
    public void AHandleTakenBesideItsCornerDoesNotJumpToTheFinger()
    {
        var (handle, opposite) = (new Vector2(800, 500), new Vector2(200, 100));
        var taken = handle + new Vector2(-30, -20);
        // The finger lies (-30, -20) from the corner, exactly along the diagonal. Without the
        // offset the first touch would move the handle by that much.
        var offset = CropDrag.ParallelOffset(taken, handle, opposite);

        var still = CropDrag.HandleMove(handle, opposite, taken, offset, Picture, MinBoxSize, SnappingDistance);
        var moved = CropDrag.HandleMove(
            handle, opposite, taken + new Vector2(60, 40), offset, Picture, MinBoxSize, SnappingDistance);

        Assert.True(still!.Value.Length() < 0.01f, $"{still}");
        Assert.True(Vector2.Distance(new Vector2(60, 40), moved!.Value) < 0.01f, $"{moved}");
    }

    [Theory]
    [InlineData(900, 700, 800, 600)]
    [InlineData(2000, 700, 1300, 600)]
    [InlineData(-500, -500, 300, 200)]
    public void TheBoxStopsWithItsSideOnTheEdge(float x, float y, float expectedX, float expectedY)
    {
        // The new centre is the finger less the grip, held half a box inside the picture. For x =
        // 2000 that is 1900, cut to 1600 - 300 = 1300.
        var (box, half, grip) = (new Vector2(500, 300), new Vector2(300, 200), new Vector2(100, 100));

        var moved = CropDrag.BoxPosition(box, half, new Vector2(x, y), grip, Picture);

        Assert.Equal(new Vector2(expectedX, expectedY), moved);
    }

    [Fact]
    public void APictureTurnedAQuarterStandsItsWidthUpright()
    {
        // The half size (300, 500) becomes (500, 300) around the same centre, hence 1000 by 600
        // from (300, 200). The box centre can then reach (1300 - 300, 800 - 200).
        var turned = CropDrag.PictureBounds(new Vector2(800, 500), new Vector2(300, 500), isTurned: true);

        Assert.Equal(new Rect(300, 200, 1000, 600), turned);
        var moved = CropDrag.BoxPosition(turned.Center, new Vector2(300, 200), new(5000, 5000), Vector2.Zero, turned);
        Assert.Equal(new Vector2(1000, 600), moved);
    }
}
