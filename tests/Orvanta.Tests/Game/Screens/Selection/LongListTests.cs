/*
 * Checks that a long puzzle list builds its tiles over several frames, drops them when it is left,
 * and shows pictures and captions for the tiles in view. The category file and all forty
 * thumbnails are written to the game's folder beforehand, so the list doesn't wait for downloads.
 */
using static Orvanta.Tests.Game.Content.ScriptedSite;

namespace Orvanta.Tests.Game.Screens.Selection;

/// <summary>A category of forty pictures, all on the device, in a small window.</summary>
public sealed class LongListTests
{
    private const int Puzzles = 40;

    [Fact]
    public void TilesComeNineAtOnceThenOneAFrameAndStopWhenTheListIsLeft()
    {
        using var game = Start();
        var list = PuzzleSelectionManager.Instance.PuzzleList.List;
        PuzzleSelectionManager.Instance.ShowPuzzleSelectionScreen("big");
        var counts = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            game.Step();
            counts.Add(Tiles(list).Count);
        }

        // Leading empty frames are skipped, but six frames are recorded and five compared, so at
        // most one may be empty. The first nine tiles are followed by two in the next frame and
        // then by one in each.
        Assert.Equal([9, 11, 12, 13, 14], counts.SkipWhile(count => count == 0).Take(5));
        MenuManager.Instance.GoToScreen(ScreenType.SelectCategory);
        game.Step(10);
        Assert.Empty(Tiles(list));
    }

    [Fact]
    public void AResizeShowsEveryTileThatComesIntoViewAndScrollingShowsTheRest()
    {
        using var game = Start();
        var list = PuzzleSelectionManager.Instance.PuzzleList.List;
        PuzzleSelectionManager.Instance.ShowPuzzleSelectionScreen("big");
        game.RunUntil(() => Tiles(list).Count == Puzzles && Tiles(list).All(tile => tile.Picture.Sprite is not null));
        game.Run(0.5);
        // Makes sure that some tiles start out hidden; otherwise the checks after the resize and
        // the scrolling would prove nothing.
        Assert.Contains(Tiles(list), tile => !tile.ArePicturesShown);

        game.Resize(2560, 1080);
        game.Run(0.5);
        AssertShownWhereVisible(list);

        // Thirty notches are meant to reach the end of the list, which the check of the last tile
        // confirms.
        game.Player.Wheel(list.View.WorldRect.Center, -30);
        game.Run(1);
        AssertShownWhereVisible(list);
        Assert.True(Tiles(list)[^1].ArePicturesShown);
    }

    private static HeadlessGame Start()
    {
        var ids = Enumerable.Range(1, Puzzles).Select(number => $"p{number:00}").ToList();
        return new HeadlessGame(new Content.ScriptedSite().Options with
        {
            Display = new DisplayInfo(1024, 640),
            Files = folder =>
            {
                Put(folder, "Packs/big.XML", Utf8(Category("big", string.Concat(ids.Select(id => Puzzle(id))))));
                ids.ForEach(id => Put(folder, $"Packs/Thumbnails/{id}.pth", Jpeg()));
            },
        });
    }

    private static List<PuzzleUI> Tiles(TileList list) => [.. list.Tiles.Children.OfType<PuzzleUI>()];

    /// <summary>
    /// A tile counts as visible when its centre is inside the view, so one that barely shows at an
    /// edge isn't checked.
    /// </summary>
    private static void AssertShownWhereVisible(TileList list) => Assert.All(
        Tiles(list).Where(tile => list.View.WorldRect.Contains(tile.WorldRect.Center)),
        tile => Assert.True(tile.ArePicturesShown && tile.AreCaptionsShown, tile.Id));
}
