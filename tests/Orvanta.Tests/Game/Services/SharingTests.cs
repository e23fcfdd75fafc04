/*
 * Checks the pictures the game makes of a puzzle and the ways it hands them to the desktop's share
 * call. A finished puzzle leaves a picture and a thumbnail on disk, while a share puts a file into
 * the folder sharingcache and passes its path on. Both take several frames, so tests run the game
 * until a file or a recorded call appears. Game.Desktop.Calls records each call as its name
 * followed by its arguments, and Game.Disk.Fails makes chosen paths fail.
 */
using Orvanta.Game.Services.Sharing;
using Orvanta.Tests.Game.Puzzles;
using SkiaSharp;

namespace Orvanta.Tests.Game.Services;

public sealed class SharingTests : PlayTest
{
    /// <summary>
    /// Both sizes keep the shape of the puzzle: at 3 to 2, a width of 1024 gives 683 and a width of
    /// 450 gives 300, while 16 pieces make a square.
    /// </summary>
    [Theory]
    [InlineData(24, 1024, 683, 450, 300)]
    [InlineData(16, 1024, 1024, 450, 450)]
    public void EveryFinishLeavesAPictureAndItsThumbnail(int pieces, int width, int height, int thumbW, int thumbH)
    {
        Puzzler.Open(pieces);
        Puzzler.Solve();
        // The picture is measured right after the thumbnail appears, so it has to be on disk by
        // then.
        Game.RunUntil(() => File.Exists(Screenshot.ThumbnailPath(Puzzle.ID)));

        Assert.Equal((width, height), SizeOf(Screenshot.PicturePath(Puzzle.ID)));
        Assert.Equal((thumbW, thumbH), SizeOf(Screenshot.ThumbnailPath(Puzzle.ID)));
        Assert.True(Screenshot.Instance.ScreenshotIsSuccessfullyTaken);
    }

    [Theory]
    [InlineData(PuzzleMode.SnapToNeighbour, false)]
    [InlineData(PuzzleMode.MagneticGridKids, true)]
    public void TheShotShowsTheWholePictureUprightWhereverItWasAssembled(PuzzleMode mode, bool rotation)
    {
        Puzzler.Open(6, mode, rotation);
        // Pieces that snap to each other can be joined anywhere, so the whole picture is built off
        // its goal by the same offset for each piece. In the grid mode they are laid on their
        // goals.
        var aside = mode == PuzzleMode.SnapToNeighbour ? new Vector2(-1.4f, 0.6f) : Vector2.Zero;
        // The copy keeps the loop independent of changes to the collection while pieces are being
        // laid.
        foreach (var piece in Puzzle.ScrollViewPieces.ToList())
        {
            if (aside == Vector2.Zero)
            {
                Puzzler.Lay(piece);
            }
            else
            {
                Puzzler.Move(piece, Puzzle.GetGoal(piece) + aside);
            }
        }

        Assert.True(Puzzle.IsPuzzleFinished);
        Game.RunUntil(() => File.Exists(Screenshot.ThumbnailPath(Puzzle.ID)));

        using var shot = PictureCodec.Decode(File.ReadAllBytes(Screenshot.PicturePath(Puzzle.ID)))!;
        // The source is scaled to the size of the shot so that one point means the same place in
        // both.
        using var source = Puzzle.ImgTexture!.Resized(shot.Width, shot.Height);
        using var shown = shot.Image.PeekPixels();
        using var wanted = source.Image.PeekPixels();
        var points = from x in new[] { 0.1f, 0.5f, 0.9f } from y in new[] { 0.1f, 0.5f, 0.9f } select new Vector2(x, y);
        Assert.All(points, point =>
        {
            // Patch counts y from the bottom. In a shot of 1024 by 683 the point (0.1, 0.1) is
            // read from columns 97 to 106 and rows 610 to 619.
            var at = point * new Vector2(shot.Width, shot.Height);
            // Scaling and compression shift colours a little, so a distance of up to 12 on the 0
            // to 255 scale passes; a turned or displaced picture should differ by more.
            Assert.InRange(Vector3.Distance(Patch(shown, at), Patch(wanted, at)), 0, 12);
        });
    }

    /// <summary>
    /// Separators, spaces and reserved characters become underscores, and leading dots go:
    /// "../../outside" turns into ".._.._outside" and then "_.._outside". A device name such as CON
    /// gets an underscore in front, and a title with nothing left falls back to a fixed name.
    /// </summary>
    [Theory]
    [InlineData("Old Harbour at Dawn", "Old_Harbour_at_Dawn")]
    [InlineData("No. 1", "No._1")]
    [InlineData("../../outside", "_.._outside")]
    [InlineData("a/b\\c:d*e?f\"g<h>i|j", "a_b_c_d_e_f_g_h_i_j")]
    [InlineData("CON", "_CON")]
    [InlineData("", "Orvanta")]
    [InlineData("...", "Orvanta")]
    public void ATitleBecomesANameInsideTheCache(string title, string name) =>
        Assert.Equal(name, ShareName.FromTitle(title));

    [Theory]
    [InlineData("Old Harbour at Dawn", "Old_Harbour_at_Dawn.jpg")]
    [InlineData("No. 1", "No._1.jpg")]
    [InlineData("../../Packs/Screenshots/x", "_.._Packs_Screenshots_x.jpg")]
    public void TheBoardIsSharedAsAFileOfTheCache(string title, string file)
    {
        Puzzler.Open(6);
        Puzzler.Solve(3);
        // The title is replaced after the puzzle is open and before the share, which takes its
        // file name from it.
        Manager.CurrentPuzzleConfigurationOptions!.Title = title;

        NativeShare.Instance.ShareScreenshot();
        Game.RunUntil(() => Game.Desktop.Calls.Any(call => call[0] == "ShareImage"));

        var shared = Game.Desktop.Calls.Single(call => call[0] == "ShareImage")[1];

        Assert.Equal(Path.Combine(Game.DataFolder, "sharingcache", file), Path.GetFullPath(shared));
        Assert.Equal(1024, SizeOf(shared).Width);
        Assert.False(NativeShare.IsTakingScreenshot);
        // A single file shows that the share leaves no temporary file beside the picture.
        Assert.Single(Directory.GetFiles(Path.Combine(Game.DataFolder, "sharingcache")));
    }

    [Fact]
    public void TheHallOfFameShowsTheFinishShotAndSharesIt()
    {
        Puzzler.Open(4);
        Puzzler.Solve();
        Game.RunUntil(() => File.Exists(Screenshot.ThumbnailPath(Puzzle.ID)));
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);

        Player.Click("MainMenu.HallOfFame");
        Game.RunUntil(() => Game.World.Root.FindAll<TarvosHallOfFamePuzzleImage>().Any(tile => tile.IsActiveInScene));
        Player.Click(Game.World.Root.FindAll<TarvosHallOfFamePuzzleImage>().First(tile => tile.IsActiveInScene));
        Player.Click(LanguageManager.GetTranslatedText("FinishedPuzzle.Share"));

        var shared = Game.Desktop.Calls.Single(call => call[0] == "ShareImage")[1];
        Assert.StartsWith(Path.Combine(Game.DataFolder, "sharingcache"), Path.GetFullPath(shared));
        // Equal bytes mean that the finish shot was copied and not encoded again.
        Assert.Equal(File.ReadAllBytes(Screenshot.PicturePath(Puzzle.ID)), File.ReadAllBytes(shared));
    }

    [Fact]
    public void TheWaitingNoticeClosesAfterTheShareAndLeavingTheScreenDropsThePicture()
    {
        Puzzler.Open(6);
        NativeShare.Instance.ShareScreenshot();
        Game.Step();
        Assert.True(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification));

        Game.RunUntil(() => !WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification));
        var shared = Game.Desktop.Calls.Single(call => call[0] == "ShareImage")[1];
        // The picture in memory outlives the share and is dropped on leaving the screen, while the
        // shared file stays because the receiving app may still read it.
        Assert.NotNull(Screenshot.Instance.ScreenshotFinal);

        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        Assert.Null(Screenshot.Instance.ScreenshotFinal);
        Assert.True(File.Exists(shared));
    }

    [Fact]
    public void AShareThatCannotBeWrittenStillClosesTheWaitingNotice()
    {
        Puzzler.Open(6);
        Game.Disk.Fails = (_, path) => path.Contains("sharingcache", StringComparison.Ordinal);
        NativeShare.Instance.ShareScreenshot();
        Game.RunUntil(() => !NativeShare.IsTakingScreenshot);
        // The flag falls first; two more frames let the notice close.
        Game.Step(2);

        Assert.False(WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification));
        Assert.DoesNotContain(Game.Desktop.Calls, call => call[0] == "ShareImage");
    }

    [Fact]
    public void AFileIsSharedAsACopyAndTheCacheIsEmptiedAtTheNextStart()
    {
        var picture = Path.Combine(Game.DataFolder, "finished.png");
        File.WriteAllBytes(picture, Texture.Create(30, 20, canvas => canvas.Clear(SKColors.Teal)).EncodePng());

        NativeShare.Instance.ShareImageViaShareSheet(picture, "Harbour");
        // A missing file and an empty path must be passed over without a call, so exactly one call
        // remains. Its file takes the name from the title and the extension from the source.
        NativeShare.Instance.ShareImageViaShareSheet(Path.Combine(Game.DataFolder, "missing.jpg"), "Gone");
        NativeShare.Instance.ShareImageViaShareSheet("", "Nothing");

        var call = Assert.Single(Game.Desktop.Calls);
        Assert.Equal(Path.Combine(Game.DataFolder, "sharingcache", "Harbour.png"), Path.GetFullPath(call[1]));
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(call[1]));

        Game.Restart();
        Assert.Empty(Directory.GetFiles(Path.Combine(Game.DataFolder, "sharingcache")));
    }

    [Fact]
    public void TheAppIsSharedByItsLink()
    {
        NativeShare.Instance.ShareApp();
        Game.Step(2);

        var call = Assert.Single(Game.Desktop.Calls);
        Assert.Equal(["ShareText", ThemeSettings.UniformAppStoreLink], call[..2]);
    }

    [Fact]
    public void AScreenshotsFolderThatCannotBeMadeLeavesNoFiles()
    {
        Game.Disk.Fails = (_, path) => path.Contains("Screenshots", StringComparison.Ordinal);
        Puzzler.Open(4);
        Puzzler.Solve();
        // No file will appear to wait for, so the game simply runs for two seconds.
        Game.Run(2);

        Assert.False(Directory.Exists(Path.GetDirectoryName(Screenshot.PicturePath(Puzzle.ID))));
        Assert.False(Screenshot.Instance.ScreenshotIsSuccessfullyTaken);
    }

    /// <summary>
    /// Reads the size from the file's header without decoding the pixels.
    /// </summary>
    private static (int Width, int Height) SizeOf(string path)
    {
        using var codec = SKCodec.Create(path);
        return (codec.Info.Width, codec.Info.Height);
    }

    // The mean colour around a point, which does not depend on how a picture was sampled.
    private static Vector3 Patch(SKPixmap pixels, Vector2 centre) => Enumerable.Range(0, 100)
        .Select(i => pixels.GetPixelColor(
            (int)centre.X - 5 + (i % 10), pixels.Height - 1 - ((int)centre.Y - 5 + (i / 10))))
        .Aggregate(Vector3.Zero, (sum, color) => sum + new Vector3(color.Red, color.Green, color.Blue)) / 100;
}
