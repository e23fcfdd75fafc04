/*
 * Checks that saved games survive crashes, failed writes, damaged files and older formats.
 * SaveAndLoadManager keeps one file per game in SaveData, and an overview that lists them, also
 * with a copy. Most tests save, disturb the disk or its files, restart the game and then look at
 * what is listed and loaded. xUnit makes a new instance for each test, so each has its own game
 * and data folder.
 */
namespace Orvanta.Tests.Game.Content;

public sealed class SavedGameStoreTests : IDisposable
{
    private readonly HeadlessGame _game = new(new ScriptedSite().Options);

    private static SaveAndLoadManager Store => SaveAndLoadManager.Instance;

    private static string[] Listed => [.. Store.PuzzlesOverview.Puzzles.Select(game => game.PuzzleID)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void GamesAreListedOnceInTheOrderOfSavingAndAFinishedOneKeepsOnlyItsEntry()
    {
        // Saving "a" again moves it behind "c" and does not list it twice. "b" is finished, so
        // deleting it leaves its entry, while "c" vanishes and is cleared as the last played. That
        // leaves b, a.
        Array.ForEach(["a", "b", "c", "a"], id => Save(id));
        PlayerSettings.LastPlayedPuzzleId = "c";
        Store.CompletePuzzleInstanceAndDeleteDetailedXML("b");
        Store.DeleteSaveGame("b");
        Store.DeleteSaveGame("c");
        Assert.Equal("", PlayerSettings.LastPlayedPuzzleId);
        _game.Restart(crash: true);

        Assert.Equal(["b", "a"], Listed);
        Assert.Equal((100, null), (Store.PuzzlesOverview.Puzzles[0].Progress, Store.LoadPuzzle("b")));
        // A field name in plain text would mean that the file was not enciphered.
        Assert.DoesNotContain("PuzzleID", File.ReadAllText(SaveFile("a.save")));
    }

    [Fact]
    public void ABackgroundSaveNeverLandsOnTopOfALaterOne()
    {
        var outcomes = new List<bool>();
        for (var moves = 1; moves <= 10; moves++)
        {
            Store.SaveGameInBackground(Game("a", moves), Entry("a"), outcomes.Add);
        }

        // Saved while background saves may still be under way. All ten must report success, yet
        // none may replace move 11.
        Save("a", moves: 11);
        _game.Restart(crash: true);

        Assert.Equal(Enumerable.Repeat(true, 10), outcomes);
        Assert.Equal(11, Store.LoadPuzzle("a")!.NumMovesMade);
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFilesAndIsReportedOnceWhenThePlayerIsBack()
    {
        var notices = Notices();
        Save("a", moves: 1);
        // Refusing the move makes a save fail at the step that would put the new file in place, so
        // the old one must still be there.
        _game.Disk.Fails = (operation, path) => operation == nameof(IFileSystem.Move) && path.Contains("SaveData");
        _game.SetFocus(false);
        Assert.False(Save("a", moves: 2));
        _game.Run(1);
        // The player is away, so the notice is held back until the focus returns. The second
        // failure, of "b", must not add another.
        Assert.Empty(notices);
        _game.SetFocus(true);
        _game.Run(1);
        Assert.False(Save("b"));
        _game.Run(1);

        Assert.Equal([LanguageManager.GetTranslatedText("General.Error.SavingFile")], notices);
        Assert.Equal(["a"], Listed);
        Assert.Equal(1, Store.LoadPuzzle("a")!.NumMovesMade);
    }

    [Fact]
    public void AnOverviewThatIsRefusedForAMomentKeepsTheFinishedGames()
    {
        Save("a");
        Store.CompletePuzzleInstanceAndDeleteDetailedXML("a");
        var refusals = 2;
        // The counter comes last in the condition, so it goes down only on reads of the overview.
        // Two of them fail and later ones succeed.
        _game.Restart(meanwhile: () => _game.Disk.Fails = (operation, path) =>
            operation == nameof(IFileSystem.OpenRead) && path.Contains("puzzleInstances") && refusals-- > 0);

        // The file of a finished game is gone, so its entry exists in the overview alone. Making
        // the overview again from the game files would lose it.
        Assert.Equal(["a"], Listed);
        Assert.Empty(Directory.GetFiles(SaveFile(""), "*.damaged*"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not enciphered")]
    public void ADamagedOverviewIsSetAsideAndMadeAgainFromTheGames(string damage)
    {
        Array.ForEach(["a", "b", "broken"], id => Save(id));
        File.WriteAllText(SaveFile("broken.save"), damage);
        File.WriteAllText(SaveFile("puzzleInstances.save"), damage);
        // With the copy gone too, the game files are the one source left for the list.
        File.Delete(SaveFile("puzzleInstances.copy"));

        _game.Restart();
        var notices = Notices();
        _game.Run(1);

        // Sorted, because the order of saving is not promised after a rebuild. "broken" cannot be
        // read and stays out.
        Assert.Equal(["a", "b"], Listed.Order());
        Assert.Equal([LanguageManager.GetTranslatedText("General.Error.LoadingFile")], notices);
        Assert.Equal(damage, File.ReadAllText(SaveFile("puzzleInstances.save.damaged")));
        // An unreadable game loads as an empty record and not as null, unlike a finished one.
        Assert.Equal("", Store.LoadPuzzle("broken")!.PuzzleID);
    }

    [Fact]
    public void OlderFormsAreReadAndReplacedAtTheNextSave()
    {
        // Two older forms are set up: enciphered XML files for "old", and JSON in the preferences
        // for "kept".
        File.WriteAllText(SaveFile("old.xml"), Encryption.Encrypt("<Puzzle PuzzleID='old'><Cols>3</Cols></Puzzle>"));
        File.WriteAllText(SaveFile("puzzleInstances.xml"), Encryption.Encrypt(
            "<PuzzlesOverview><Puzzles><PuzzleInstanceOverviewData><PuzzleID>old</PuzzleID>"
            + "</PuzzleInstanceOverviewData></Puzzles></PuzzlesOverview>"));
        Store.SaveCurrentPuzzle("kept", Game("kept", 7), saveAsJson: true);
        Store.SaveCurrentPuzzleOverview(Entry("kept"), saveAsJson: true);
        _game.Restart();
        Assert.Equal(3, Store.LoadPuzzle("old")!.Cols);

        // Brings the game from the preferences into the store and empties them. The XML files go
        // with the next save.
        Store.ProcessSavedGameFromPlayerPrefs();
        Save("old");

        Assert.Equal(["kept", "old"], Listed);
        Assert.Equal((7, ""), (Store.LoadPuzzle("kept")!.NumMovesMade, PlayerSettings.SaveGameJson));
        Assert.Empty(Directory.GetFiles(SaveFile(""), "*.xml"));
    }

    [Fact]
    public void AForgedIdStaysInTheSaveFolderWhichIsWipedWithoutItsKey()
    {
        // Taken literally, this ID would put the file one level above SaveData, which is where the
        // next line looks.
        Assert.True(Save("../outside"));
        Assert.Empty(Directory.GetFiles(_game.DataFolder, "outside*"));

        Preferences.DeleteKey("PPV2");
        _game.Restart();

        Assert.Empty(Directory.GetFiles(SaveFile("")));
    }

    private static PuzzleInstanceSerializable Game(string id, int moves = 0) =>
        new() { version = 1, PuzzleID = id, StartPiece = "11", Cols = 2, Rows = 2, NumMovesMade = moves };

    private static PuzzleInstanceOverviewData Entry(string id) => PuzzleInstanceOverviewData.Of(Game(id), "", Time.Now);

    private static bool Save(string id, int moves = 0) => Store.SaveGame(Game(id, moves), Entry(id));

    /// <summary>
    /// Collects messages from the moment of the call, so a test has to call it before the notice
    /// falls due, and after a restart if it makes one first.
    /// </summary>
    private static List<string> Notices()
    {
        var messages = new List<string>();
        StorageNotices.Instance.Due += (_, message) => messages.Add(message);
        return messages;
    }

    private string SaveFile(string name) => Path.Combine(_game.DataFolder, "SaveData", name);
}
