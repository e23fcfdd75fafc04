/*
 * Drives the game as a player would while its disk is full, refuses files or holds damaged ones,
 * and checks which notices appear. The tests set the fault through Game.Disk or by overwriting a
 * file, then wait for the notice; several close it and run on to see that it does not come back.
 * Where something has to be kept, a restart as after a crash shows that it was on disk and not
 * only in memory.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Robustness;

/// <summary>A file that fails reaches the player as one notice on whatever screen is showing, and nothing is lost.</summary>
public sealed class StorageNoticeTests : PlayTest
{
    private static string SavingFailed => LanguageManager.GetTranslatedText("General.Error.SavingFile");

    private static string LoadingFailed => LanguageManager.GetTranslatedText("General.Error.LoadingFile");

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    [Fact]
    public void AFullDiskIsToldOnceDuringPlayAndTheGameIsSavedWhenSpaceComesBack()
    {
        Puzzler.Open(24);
        Puzzler.Lay(Puzzle[1, 1]);
        Game.Run(3);
        Game.Disk.IsFull = true;

        Puzzler.Lay(Puzzle[2, 1]);
        Game.RunUntil(() => Player.Sees(SavingFailed));
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("General.Error")));
        Assert.Equal(ScreenType.PlayPuzzle, MenuManager.Instance.CurrentScreen);
        Player.Click("Close");
        Game.Run(1);

        // The game goes on, and goes on trying without saying it again.
        Puzzler.Lay(Puzzle[3, 1]);
        Game.Run(3);
        Assert.False(Windows.IsWindowOpen(WindowPanel.Notification));
        // PuzzleChanged stays true while the latest pieces are unsaved and is expected to fall
        // back only once a save has gone through, as checked after the disk has space again.
        Assert.True(Manager.PuzzleChanged);

        Game.Disk.IsFull = false;
        Puzzler.Lay(Puzzle[4, 1]);
        Game.Run(3);
        Assert.False(Manager.PuzzleChanged);
        Assert.False(Windows.IsWindowOpen(WindowPanel.Notification));
        var placed = Placed();

        // A crash restart has no orderly close that could save, so the four pieces have to come
        // from the save made during play.
        Game.Restart(crash: true);
        Puzzler.Resume();
        Assert.Equal(placed, Placed());
        Assert.Equal(4, placed.Count);
    }

    [Fact]
    public void TwoFailuresAreShownOneAfterTheOtherAndAnotherMessageIsNotPushedAside()
    {
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        Windows.ShowNotification("", LanguageManager.GetTranslatedText("Popup.Contact.Wait"), animated: false);
        StorageNotices.LoadingFailed();
        StorageNotices.SavingFailed();
        Game.Run(2);
        Assert.True(Player.Sees(LanguageManager.GetTranslatedText("Popup.Contact.Wait")));

        var seen = new List<string>();
        // Hiding the contact message shows the loading error, hiding that shows the saving error,
        // and the third round shows neither, so each is seen exactly once.
        for (var round = 0; round < 3; round++)
        {
            Windows.HideNotification();
            Game.Run(1);
            seen.AddRange(new[] { LoadingFailed, SavingFailed }.Where(Player.Sees));
        }

        Assert.Equal([LoadingFailed, SavingFailed], seen);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("damaged")]
    [InlineData("other pass phrase")]
    public void ASavedGameThatCannotBeReadSaysSoOnceAndStaysInTheList(string damage)
    {
        Puzzler.Open(16);
        Puzzler.Solve(2);
        var id = Puzzle.ID;
        Player.Back();
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        var file = Path.Combine(Game.DataFolder, "SaveData", id + ".save");
        // Damaged keeps the first 40 characters of the stored text. The last case enciphers that
        // text once more under another pass phrase, so the form is right but the game's own key
        // does not open it.
        File.WriteAllText(file, damage switch
        {
            "empty" => "",
            "damaged" => File.ReadAllText(file)[..40],
            _ => Encryption.EncryptV2(File.ReadAllText(file), "another install's pass phrase")!,
        });

        Player.Click("MainMenu.SavedGames");
        Game.RunUntil(() => SavedTiles().Any(tile => tile.Picture.Sprite is not null));
        Player.Click(SavedTiles().Single());
        Game.RunUntil(() => Player.Sees(LoadingFailed));
        Player.Click("Close");
        Game.Run(2);

        Assert.False(Windows.IsWindowOpen(WindowPanel.Notification));
        Assert.Equal(ScreenType.LoadPuzzle, MenuManager.Instance.CurrentScreen);
        Assert.Single(SavedTiles());
    }

    [Fact]
    public void ASavedGameWhosePictureIsDamagedLeadsToTheMainMenuWithTheLoadingError()
    {
        Puzzler.Open(16);
        Puzzler.Solve(2);
        // The path depends on the open puzzle, so it is taken before going back.
        var picture = DownloadPackageManager.GetFullLocalStoragePathPuzzle(Puzzle.ImageId);
        Player.Back();
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        File.WriteAllBytes(picture, [1, 2, 3]);

        Player.Click("ContinueCard");
        Game.RunUntil(() => Player.Sees(LoadingFailed));

        Assert.Equal(ScreenType.MainMenu, MenuManager.Instance.CurrentScreen);
    }

    private static IEnumerable<PuzzleUI> SavedTiles() =>
        PuzzleSelectionManager.Instance.SavedGames.Content.Children.OfType<PuzzleUI>();

    [Fact]
    public void ASettingThatCannotBeWrittenIsToldOnceAndWrittenWhenTheDiskWorks()
    {
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        // The name prefix covers the preferences file and its backup alike, whatever the
        // operation.
        Game.Disk.Fails = (_, path) => Path.GetFileName(path).StartsWith("preferences", StringComparison.Ordinal);
        PlayerSettings.IsLeftHanded = true;
        Game.RunUntil(() => Player.Sees(SavingFailed));
        Player.Click("Close");
        Game.Run(3);
        Assert.False(Windows.IsWindowOpen(WindowPanel.Notification));

        Game.Disk.Fails = null;
        // With the disk working again the waiting setting is written without being set anew; after
        // the crash restart it can only come from the file.
        Game.Run(1);
        Game.Restart(crash: true);

        Assert.True(PlayerSettings.IsLeftHanded);
    }

    /// <summary>
    /// Pieces outside the scroll area count as placed. The names are sorted so that the lists from
    /// before and after a restart can be compared.
    /// </summary>
    private List<string> Placed() =>
        [.. Puzzle.Pieces.Where(piece => !piece.InScrollRect).Select(piece => piece.Name).Order(StringComparer.Ordinal)];
}
