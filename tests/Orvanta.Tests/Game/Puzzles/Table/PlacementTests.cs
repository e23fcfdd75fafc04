/*
 * Checks the arithmetic that places the magnifying lens and the preview in a viewport, without
 * starting a game. The viewport spans 0 to 1000 across and 50 to 800 upwards, and the expected
 * numbers follow from these edges.
 */
namespace Orvanta.Tests.Game.Puzzles.Table;

public sealed class PlacementTests
{
    private const float Lens = 200;
    private const float SwitchBack = 40;

    private static readonly Rect Viewport = new(0, 50, 1000, 750);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLensChangesSidesAtTheEdgeAndChangesBackOnlyFurtherIn(bool isLeftHanded)
    {
        // The lens remembers its side between calls, so one instance must serve both scans, first
        // towards the edge and then away from it.
        var lens = new LensPlacement(Viewport, Lens, isLeftHanded, SwitchBack);
        bool IsOppositeAt(int fromEdge)
        {
            var piece = Rect.Around(new Vector2(isLeftHanded ? 1000 - fromEdge : fromEdge, 300), new Vector2(40));
            var centre = lens.Beside(piece);
            Assert.InRange(centre.X, Lens / 2, 1000 - (Lens / 2));
            return centre.X > piece.Center.X != isLeftHanded;
        }

        var away = Enumerable.Range(20, 480).Reverse().First(IsOppositeAt);
        var back = Enumerable.Range(20, 480).First(distance => !IsOppositeAt(distance));

        // Whole-pixel steps can find the switch up to one pixel late.
        Assert.InRange(back - away, SwitchBack, SwitchBack + 1);
    }

    [Theory]
    [InlineData(660)]
    [InlineData(780)]
    [InlineData(2000)]
    public void TheLensStaysBelowTheTop(float pieceY)
    {
        var piece = Rect.Around(new Vector2(500, pieceY), new Vector2(40));

        var centre = new LensPlacement(Viewport, Lens, false, SwitchBack).Beside(piece);

        // The top at 800 less half the lens.
        Assert.Equal(700, centre.Y);
        Assert.InRange(centre.X, Lens / 2, piece.Min.X);
    }

    /// <summary>
    /// At least 120 of the 600 by 400 preview stays inside: at the far left, -180 + 300 = 120, and
    /// at the far right, 1180 - 300 = 1000 - 120.
    /// </summary>
    [Theory]
    [InlineData(500, 400, 500, 400)]
    [InlineData(-170, -20, -170, -20)]
    [InlineData(-500, -500, -180, -30)]
    [InlineData(5000, 5000, 1180, 880)]
    public void ThePreviewComesBackUntilItCanBeGrabbed(float x, float y, float expectedX, float expectedY)
    {
        var centre = new PreviewPlacement(Viewport).WithinReach(Rect.Around(new Vector2(x, y), new Vector2(600, 400)));

        Assert.Equal(new Vector2(expectedX, expectedY), Vector2.Round(centre));
    }
}
