/*
 * Holds the renderer to one rule: a screen kept up to date by repainting only its damage has the
 * same pixels as one painted from nothing. The first test checks this on random changes to a small
 * scene, and the next two on a puzzle in play, where a comparison runs along with the game and
 * collects the frames that differ. The other tests check that two games keep their state apart and
 * that the paint crew runs its shares and reports a failure.
 */
using SkiaSharp;

namespace Orvanta.Tests.Engine;

public sealed class RendererTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RepaintingTheDamageEqualsRepaintingEverythingAndAStillScreenHasNone(bool isOnGradient)
    {
        using var game = new HeadlessGame(new GameOptions { IsEngineOnly = true, Display = new(640, 400) });
        var cards = Enumerable.Range(0, 12).Select(index => new Card
        {
            Size = new Vector2(300, 200),
            ClipsChildren = true,
            Children = { new Spinner(260), new Label { Text = $"Card {index}" } },
        }).ToArray();
        var backdrop = new Image
        {
            Place = Place.Fill,
            Sprite = Gradient.Downwards(Color.Hex(0x151D2E), Color.Hex(0x0B0F19)),
            Active = isOnGradient,
        };
        game.World.LoadScene("Cards", () => new Canvas { Children = { backdrop, cards } });
        using var renderer = new Renderer();
        // Without kept tiles, and with everything damaged before each paint, this one gives the
        // fresh picture to compare with.
        using var painter = new Renderer { KeepsTiles = false };
        // The bitmaps share one pixel format and have no transparency, so their bytes can be
        // compared directly.
        using var direct = new SKBitmap(640, 400, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var directPixels = direct.PeekPixels();
        using var screen = new SKBitmap(640, 400, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var pixels = screen.PeekPixels();
        // Taken in turn, each change comes up 15 times in the 90 frames, on a card drawn at
        // random. The offsets reach well past the 640 by 400 screen, so cards also leave it and
        // come back.
        Action<Card>[] changes =
        [
            card => card.Offset = new Vector2(Dice.Next(-800, 800), Dice.Next(-500, 500)),
            card => card.Rotation = Dice.Next(360),
            card => card.Z = Dice.Next(3),
            card => card.Alpha = Dice.NextSingle(),
            card => card.Active = !card.Active,
            card => card.BringToFront(),
        ];

        for (var frame = 0; frame < 90; frame++)
        {
            changes[frame % changes.Length](cards[Dice.Next(cards.Length)]);
            game.Step();
            // Prepare finds the damage and PaintDamage paints it over the pixels of the frames
            // before. A change that Prepare missed would therefore leave old pixels behind and
            // fail the comparison.
            renderer.Prepare(game.World);
            renderer.PaintDamage(pixels);
            using var whole = game.Screenshot();
            using var expected = whole.Image.PeekPixels();
            Assert.True(expected.GetPixelSpan().SequenceEqual(pixels.GetPixelSpan()), $"Frame {frame} differs.");

            // A gradient backdrop is copied from earlier frames, and is the same as one painted afresh.
            painter.Prepare(game.World);
            painter.DamageAll();
            painter.PaintDamage(directPixels);
            Assert.True(direct.GetPixelSpan().SequenceEqual(pixels.GetPixelSpan()), $"Frame {frame} differs.");
            // The game has not stepped since the first Prepare, so there is nothing new to paint.
            Assert.False(renderer.Prepare(game.World));
        }
    }

    [Fact]
    public void KeptTilesPaintADragAndAJoinAsAFreshPaintDoes()
    {
        using var game = new HeadlessGame();
        var puzzler = new Puzzler(game);
        puzzler.Open(100);
        puzzler.Manager.MoveAllPiecesFromStockToPlayground();
        // The comparison starts only when the pieces have come to rest, so its frames show the
        // drag and the join, not the dealing out.
        game.RunUntil(() => !puzzler.Manager.Bulk.IsBusy);
        using var comparison = new FreshComparison(game);
        var puzzle = puzzler.Puzzle;

        // One piece carried to and fro over the others, and dropped far from its neighbours.
        puzzler.Carry(puzzle[5, 5], new Vector2(-3, -2));
        game.Player.Glide(puzzle.Table.ToWorld(new Vector2(4, 3)), frames: 40);
        game.Player.Glide(puzzle.Table.ToWorld(new Vector2(-2, 2)), frames: 40);
        game.Player.Release();
        puzzler.AwaitRest();

        // Pieces that join, the group's flash, and the group carried.
        puzzler.Move(puzzle[5, 5], Vector2.Zero);
        foreach (var piece in (Piece[])[puzzle[6, 5], puzzle[5, 6]])
        {
            // The first piece was put at the origin, so the difference between the two goals is
            // the very place where the neighbour fits. The small offset lands it slightly off,
            // near enough to join.
            var beside = puzzle.GetGoal(piece) - puzzle.GetGoal(puzzle[5, 5]);
            puzzler.Move(piece, beside + new Vector2(0.05f, -0.05f));
            game.Run(1);
        }

        puzzler.Carry(puzzle[5, 5], new Vector2(3, 1));
        game.Player.Release();
        puzzler.AwaitRest();
        game.Run(1);

        // The pieces must have joined and enough frames must have been compared; otherwise an
        // empty list of differing frames would prove little.
        Assert.True(puzzle[5, 6].HasParent && puzzle[6, 5].Unit == puzzle[5, 6].Unit);
        Assert.True(comparison.Frames > 150, $"Only {comparison.Frames} frames.");
        Assert.Empty(comparison.Differing);
    }

    [Fact]
    public void TheTableThatGrowsAsAPuzzleOpensIsPaintedAsAFreshPaintDoes()
    {
        using var game = new HeadlessGame();
        var puzzler = new Puzzler(game);
        puzzler.Open(24);
        using (var comparison = new FreshComparison(game))
        {
            puzzler.Manager.SavePuzzleAndResetPuzzleScene(forceSaving: true);
            MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
            game.Run(1);
            puzzler.Open(600);
            // The count so far is set aside, so that only frames that change after the large
            // puzzle opens count towards the 100. That shows there was movement on screen to
            // compare.
            var changed = comparison.Changed;
            game.Run(4);

            Assert.True(comparison.Changed - changed > 100, $"Only {comparison.Changed - changed} frames changed.");
            Assert.Empty(comparison.Differing);
        }

        // The vignette over the table is the one laid down pixel for pixel.
        Assert.Same(GameLayoutManager.Instance.View.VignettePicture, GameLayoutManager.Instance.View.Vignette.Sprite);
        // A hidden vignette could have the right sprite too, so it must also be active.
        Assert.True(GameLayoutManager.Instance.View.Vignette.Active);
    }
    [Fact]
    public void TwoGamesInOneProcessShareNothing()
    {
        using var first = new HeadlessGame();
        var firstGovernor = PerformanceManager.Instance;
        using var second = new HeadlessGame();

        // Instance now stands for the second game's manager, as the check below confirms. Its
        // target must drop to 20 while the first game stays at 60.
        PerformanceManager.Instance.SetFrameRateMode(PerformanceManager.FrameRateMode.Minimum);
        first.Step();
        second.Step();

        Assert.NotSame(firstGovernor, PerformanceManager.Instance);
        Assert.Equal((60, 20), (first.World.Time.TargetFrameRate, second.World.Time.TargetFrameRate));
    }

    [Fact]
    public void TheCrewRunsEveryShareAndHandsAFailureToTheCaller()
    {
        using var crew = new PaintCrew();
        var done = new int[6];
        // Each share counts itself before it may throw, so the failing one counts too; the
        // counting is atomic because shares may run at the same time. After this run the counts
        // are 1, 1, 1, 1, 0, 0, and the run of six adds one to each, which shows that the crew
        // still works after a failure.
        var failure = Assert.Throws<InvalidOperationException>(() => crew.Run(4, share =>
        {
            Interlocked.Increment(ref done[share]);
            if (share == 2)
            {
                throw new InvalidOperationException("Share 2 failed.");
            }
        }));

        Assert.Equal("Share 2 failed.", failure.Message);
        crew.Run(6, share => Interlocked.Increment(ref done[share]));
        Assert.Equal([2, 2, 2, 2, 1, 1], done);
    }
}
