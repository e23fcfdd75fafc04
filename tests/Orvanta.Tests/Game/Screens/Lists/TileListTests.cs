/*
 * Tests a scrolling TileList in an engine-only game: which tiles show their parts, how columns
 * follow the window size, how drags differ from clicks, and when thumbnails are freed. The
 * constructor puts the list and a Stage into one scene, and Fill adds tiles and steps once so that
 * they are laid out. Visibility follows a chain: the pulse is given Stage.Beat, Beat raises
 * ViewUpdated, and each listening TestTile answers with SetVisibility. A test that checks
 * visibility must therefore start the pulse first.
 */
namespace Orvanta.Tests.Game.Screens.Lists;

public sealed class TileListTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameOptions { IsEngineOnly = true });
    private readonly TileList _list = new(new Vector2(300, 200)) { Empty = new Label { Text = "Nothing here" } };
    private readonly Stage _stage = new();

    public TileListTests()
    {
        _game.World.LoadScene("List", () => new Canvas { Children = { _list }, Components = { _stage } });
        _game.Step();
    }

    [Fact]
    public void TilesOutsideTheBandHideTheirPartsAndShowThemAsTheyScrollIn()
    {
        var tiles = Fill(60);
        _stage.Pulse.Start(_stage, () => true, _stage.Beat);
        _game.Step(2);
        var (first, last) = (tiles[0], tiles[^1]);
        Assert.True(first.ArePicturesShown && first.AreCaptionsShown);
        Assert.False(last.ArePicturesShown || last.AreCaptionsShown);
        Assert.False(last.Picture.IsActiveInScene);

        // A turn this long must bring the last of the 60 tiles into view and push the first out.
        _game.Player.Wheel(_list.View.WorldRect.Center, -100);
        _game.Run(1);

        Assert.True(last.ArePicturesShown && last.AreCaptionsShown && last.Picture.IsActiveInScene);
        Assert.False(first.ArePicturesShown);
    }

    [Fact]
    public void AResizeAddsColumnsAndLeavesNoTileInViewHidden()
    {
        var tiles = Fill(60);
        _stage.Pulse.Start(_stage, () => true, _stage.Beat);
        _game.Step(2);
        var columns = CountColumns(tiles);

        _game.Resize(2560, 1080);
        // One step only, so tiles that the new size brings into view may not stay hidden for
        // longer.
        _game.Step();

        Assert.True(CountColumns(tiles) > columns);
        var view = _list.View.WorldRect;
        var inView = tiles.Where(tile => tile.WorldRect.Overlaps(view)).ToList();
        Assert.NotEmpty(inView);
        Assert.All(inView, tile => Assert.True(tile.ArePicturesShown, $"{tile} is hidden."));
    }

    [Fact]
    public void ADragScrollsTheListAndAClickStillReachesATile()
    {
        var tiles = Fill(60);
        var clicked = 0;
        tiles[1].Clicked = () => clicked++;
        var middle = _list.View.WorldRect.Center;

        // The drag covers 300, yet only more than 200 is asked of the scroll. It must not count as
        // a click on a tile.
        _game.Player.Drag(middle, middle + new Vector2(0, 300));
        Assert.True(_list.View.Position > 200);
        Assert.Equal(0, clicked);

        // The drag moved the tiles, so tile 1 is brought back before it is clicked.
        _list.ScrollToTop();
        _game.Player.Click(tiles[1]);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void AnEmptyListSaysSoUntilATileArrives()
    {
        Assert.True(_list.Empty!.IsActiveInScene);

        Fill(1);
        _game.Step();

        Assert.False(_list.Empty.IsActiveInScene);
    }

    [Fact]
    public void AThumbnailArrivesFromAWorkerAndIsFreedWithItsTile()
    {
        var tile = Fill(1)[0];
        var decoded = Jobs.Run(() => (Texture?)Texture.Create(8, 8, canvas => canvas.Clear(SkiaSharp.SKColors.Red)));
        tile.ShowThumbnail(decoded);
        _game.Step();
        var thumbnail = Assert.IsType<Texture>(tile.Picture.Sprite);

        // This task is still open when its tile is destroyed. The picture it delivers afterwards
        // has no tile to show it, and must be freed all the same, like the thumbnail already on
        // display.
        var late = new TaskCompletionSource<Texture?>();
        var replacement = Texture.Create(8, 8, _ => { });
        tile.ShowThumbnail(late.Task);
        tile.Destroy();
        _game.Step();
        late.SetResult(replacement);
        _game.Step(2);

        Assert.False(thumbnail.IsAlive);
        Assert.False(replacement.IsAlive);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts the leading tiles whose centres share the first tile's height: heights 50, 50, 50,
    /// 120 give 3. The list must not be empty if the count is to mean anything.
    /// </summary>
    private static int CountColumns(List<TestTile> tiles) =>
        tiles.Select(tile => tile.WorldRect.Center.Y).TakeWhile(y => y == tiles[0].WorldRect.Center.Y).Count();

    private List<TestTile> Fill(int count)
    {
        var tiles = Enumerable.Range(0, count)
            .Select(index => new TestTile(_stage) { Name = $"Tile {index}" })
            .ToList();
        tiles.ForEach(_list.Tiles.Children.Add);
        _game.Step();
        return tiles;
    }

    /// <summary>
    /// Sits in the scene as the pulse's host and carries the event that all test tiles share.
    /// </summary>
    private sealed class Stage : Component
    {
        public event Action? ViewUpdated;

        public ListPulse Pulse { get; } = new();

        public void Beat() => ViewUpdated?.Invoke();
    }

    private sealed class TestTile(Stage stage) : ListTile
    {
        protected override void Listen(bool isListening)
        {
            // Removing first keeps one subscription however often listening is switched on;
            // removing a handler that is not there does nothing.
            stage.ViewUpdated -= SetVisibility;
            if (isListening)
            {
                stage.ViewUpdated += SetVisibility;
            }
        }
    }
}
