/*
 * Drives the table through the player's input and checks zoom, panning, board size and the tray's
 * edge filter. The constructor opens a puzzle of 24 pieces for each test, and the view is then
 * reached through the layout manager's shared instance. Scroll lets the game run on after the
 * wheel, so that the zoom has come to rest before it is checked.
 */
namespace Orvanta.Tests.Game.Puzzles.Table;

public sealed class TableTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Puzzler _puzzler;

    public TableTests()
    {
        _puzzler = new Puzzler(_game);
        _puzzler.Open(24);
    }

    private static TableView View => GameLayoutManager.Instance.View;

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheWheelZoomsAboutThePointerWithinItsLimits()
    {
        var pointer = new Vector2(400, 500);
        var underPointer = View.TableHolder.ToLocal(pointer);

        // Thirty notches overshoot the limit on purpose, so the zoom must stop at its maximum and
        // still keep the point under the pointer.
        Scroll(pointer, 30);
        Assert.Equal(Zoomer.MaxScale, Zoomer.ScaleZoomContainer);
        Assert.InRange(Vector2.Distance(pointer, View.TableHolder.ToWorld(underPointer)), 0, 0.5f);
        Assert.False(Zoomer.IsZooming);

        Scroll(pointer, -30);
        Assert.Equal(Zoomer.ZoomStatus.ZoomedOut, View.Zoomer.ActiveZoomStatus);
        Assert.Equal(Vector2.Zero, View.TableHolder.Offset);
    }

    [Fact]
    public void TheWheelDoesNotZoomOverTheTrayOrWhileAPieceIsHeld()
    {
        Scroll(View.MenuBar.Tray.WorldRect.Center, -2);
        Assert.True(View.MenuBar.Tray.Position > 0);

        _puzzler.Carry(_puzzler.Puzzle.ScrollRectPieces[0], Vector2.Zero);
        Scroll(Player.Position, 2);
        // Covers both scrolls, over the tray and with the piece held, as either would have changed
        // the scale.
        Assert.Equal(1, Zoomer.ScaleZoomContainer);
    }

    [Fact]
    public void ARightDragMovesTheTableButNeverUncoversTheViewport()
    {
        Player.MoveTo(new Vector2(150, 300));
        Player.Send(InputEventKind.SecondaryDown);
        Player.Glide(new Vector2(250, 340));
        Assert.Equal(new Vector2(100, 40), Vector2.Round(View.TableHolder.Offset));

        // Asks for a shift of 900 by 490 in total; the table stops once its lower left corner
        // meets the window's.
        Player.Glide(new Vector2(1050, 790));
        Assert.Equal(Vector2.Zero, Vector2.Round(View.TableHolder.WorldRect.Min));
    }

    [Fact]
    public void TwoFingersOnOnePointLeaveTheZoomAlone()
    {
        var (point, spread) = (new Vector2(500, 400), new Vector2(80, 0));

        View.Zoomer.Zoom(point, point);
        View.Zoomer.Zoom(point, point);
        // The spread goes from 0 to 160, a ratio that is not finite and would ruin scale and
        // offset.
        View.Zoomer.Zoom(point - spread, point + spread);

        Assert.Equal((Vector2.One, Vector2.Zero), (View.TableHolder.Scale, View.TableHolder.Offset));
    }

    [Fact]
    public void TheBoardFollowsTheWindowAndTheBannerWhateverTheZoom()
    {
        Scroll(new Vector2(300, 300), 4);

        _game.Resize(1920, 1080);
        Assert.Equal(1382.4f * 0.85f, View.Board.Size.X, 0.1f);

        GameLayoutManager.Instance.SetupBannerArea(280);
        // The banner leaves 1080 - 280 = 800 of the height, so the board shrinks to 680 and
        // height, not width, now sets its size.
        Assert.Equal(800 * 0.85f, View.Board.Size.Y, 0.1f);
        Assert.Equal(280, View.MenuBar.WorldRect.Min.Y, 0.1f);
        Assert.Equal(2, View.TableHolder.Scale.X, 0.01f);
    }

    [Fact]
    public void TheEdgeFilterYieldsToAReturningInnerPieceAndLeavesWithTheLastEdge()
    {
        var puzzle = _puzzler.Puzzle;
        var inner = puzzle.ScrollRectPieces.First(piece => piece.MyType == Piece.Type.MIDDLE);
        _puzzler.Move(inner, Vector2.Zero);
        Player.Click("Play.EdgePieces");
        // A board of 6 by 4 has 2 * (6 + 4) - 4 = 16 edge pieces and 8 inner ones.
        Assert.Equal(16, puzzle.GetNumberOfVisiblePiecesInScrollRect());

        Player.Drag(_puzzler.Reach(inner), View.MenuBar.Tray.WorldRect.Center);
        _puzzler.AwaitRest();
        Assert.Equal(24, puzzle.GetNumberOfVisiblePiecesInScrollRect());

        Player.Click("Play.EdgePieces");
        // FindAll makes a list of its own, which matters because laying a piece takes it out of
        // the tray's list.
        puzzle.ScrollRectPieces.FindAll(piece => piece.MyType == Piece.Type.EDGE).ForEach(_puzzler.Lay);
        Assert.False(View.MenuBar.SortButton.IsBtnSortActive);
        Assert.Equal(8, puzzle.GetNumberOfVisiblePiecesInScrollRect());
    }

    private void Scroll(Vector2 point, float notches)
    {
        Player.Wheel(point, notches);
        _game.Run(1);
    }
}
