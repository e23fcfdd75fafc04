/*
 * Checks that saved games in older formats can still be opened, played to the end and carried over
 * to the current storage. Start builds a headless game whose preferences or files are seeded
 * before it runs. OpenFromTheSavedGamesList then goes through the menu as a player would and
 * returns the puzzle, and Finish solves it and checks the victory screen and the overview. The
 * tests share _game, which Start's result must fill before either helper is called, and Dispose
 * closes it.
 */
using Orvanta.Tests.Game.Robustness;

namespace Orvanta.Tests.Game.Puzzles;

/// <summary>Games that older versions left behind, written by hand as a player's files would be.</summary>
public sealed class LegacySaveTests : IDisposable
{
    /// <summary>
    /// Fixture files are encrypted with this phrase, and the phrase itself is stored encrypted
    /// under BuildSettings.PassPhrase, so the game has to unwrap it before it can read them.
    /// </summary>
    private const string PassPhrase = "q7Hk2+Wm9rT4vX1zB6nD0sF3gJ8lP5cA-yE!uR2i";

    private HeadlessGame _game = null!;

    private static ScreenType Screen => MenuManager.Instance.CurrentScreen;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnXmlGameOfAnOldInstallOpensFromTheSavedGamesListAndFinishes()
    {
        // The files are encrypted before Start, since the callbacks below run while the game is
        // being set up and need the finished texts.
        var (game, overview, key) = Enciphered(Fixture("game.xml"), Fixture("overview.xml"));
        _game = Start(
            preferences => preferences.SetString("PP", key),
            folder =>
            {
                Write(folder, "SaveData/m1_2023_11_04_19_12_40.xml", game);
                Write(folder, "SaveData/puzzleInstances.xml", overview);
            });

        var puzzle = OpenFromTheSavedGamesList(pieces: 6);

        Assert.Equal(
            (PuzzleMode.SnapToNeighbour, 9, 3, "Meadow in May"),
            (puzzle.PuzzleMode, puzzle.MovesMade, puzzle.ScrollRectPieces.Count, Puzzle.CurrentPuzzleOptions.Title));
        // Six pieces with 3 in the tray leave 3 on the table, of which 2 form the one group and 1
        // lies loose.
        Assert.Equal(2, Assert.Single(puzzle.Parents).PieceList.Count);
        Finish(puzzle);
        // No XML game or overview may remain beside the newer storage once the game has been
        // finished.
        Assert.Empty(Directory.GetFiles(Path.Combine(_game.DataFolder, "SaveData"), "*.xml"));
    }

    [Fact]
    public void AJsonGameThatAnOlderVersionKeptInThePreferencesOpensFromTheSavedGamesListAndFinishes()
    {
        _game = Start(preferences =>
        {
            preferences.SetString("SaveGameJson", Fixture("game.json"));
            preferences.SetString("SaveGameOverviewJson", Fixture("entry.json"));
            preferences.SetString("LastPlayedPuzzleId", "m2_2022_06_18_08_05_11");
        });

        var puzzle = OpenFromTheSavedGamesList(pieces: 4);

        Assert.Equal(
            (PuzzleMode.MagneticGridKids, 2, 3),
            (puzzle.PuzzleMode, puzzle.MovesMade, puzzle.ScrollRectPieces.Count));
        Finish(puzzle);
        // The preference that held the game must be emptied, or the old state would still be there
        // after the finish.
        Assert.Empty(PlayerSettings.SaveGameJson);
    }

    private static string Fixture(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Game", "Puzzles", "Legacy", name));

    /// <summary>As an old install wrote them: the pass phrase under the older key, files in the older scheme.</summary>
    private static (string Game, string Overview, string Key) Enciphered(string game, string overview)
    {
        // Encryption runs while an engine-only game is up. The using disposes it on return, before
        // the test starts its real game.
        using var scratch = new HeadlessGame(new GameOptions { IsEngineOnly = true });
        return (
            Encryption.Encrypting(game, PassPhrase),
            Encryption.Encrypting(overview, PassPhrase),
            Encryption.Encrypting(PassPhrase, BuildSettings.PassPhrase));
    }

    private static void Write(string folder, string path, string text)
    {
        var file = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private static HeadlessGame Start(Action<PreferenceStore> preferences, Action<string>? files = null)
    {
        var options = FaultScenario.Site().Options;
        return new HeadlessGame(options with
        {
            Preferences = store =>
            {
                // The scenario's own preferences are applied first, so a test's value wins where
                // both set the same key. Files is replaced outright, and is null when a test
                // passes none.
                options.Preferences?.Invoke(store);
                preferences(store);
            },
            Files = files,
        });
    }

    private Puzzle OpenFromTheSavedGamesList(int pieces)
    {
        // The picture has to be available before the list is opened. A puzzle not found in the
        // catalogue is replaced by an empty PuzzleInfo, so the condition can be polled again
        // rather than work on null.
        _game.RunUntil(() => SaveAndLoadManager.Instance.IsPuzzleImageAvailable(
            CategoryXmlHelper.GetPuzzleById(FaultScenario.HalfDone) ?? new PuzzleInfo()), 20);
        _game.Player.Click("MainMenu.SavedGames");
        _game.RunUntil(() => SavedTiles().Any(tile => tile.Picture.Sprite is not null));
        // Single also checks that the old game shows up exactly once in the list.
        _game.Player.Click(SavedTiles().Single());
        var puzzler = new Puzzler(_game);
        // PuzzleCreated alone is not enough: the pieces may still be in the making, so both flags
        // are awaited before the puzzle is handed out.
        _game.RunUntil(() => Screen == ScreenType.PlayPuzzle && puzzler.Manager.PuzzleCreated
            && !puzzler.Manager.IsCreatingPuzzlePiecesProcess);
        Assert.Equal(pieces, puzzler.Puzzle.Pieces.Count);
        return puzzler.Puzzle;
    }

    private void Finish(Puzzle puzzle)
    {
        var puzzler = new Puzzler(_game);
        // Lays the loose table pieces one by one before Solve takes over. The search is repeated
        // after each, as a laid piece may change the state of others, and the tries are capped at
        // the piece count so that a piece which never becomes placed cannot loop forever.
        for (var tries = puzzle.Pieces.Count;
            tries > 0 && !puzzle.IsPuzzleFinished
                && puzzle.Pieces.FirstOrDefault(piece => !piece.Placed && !piece.InScrollRect) is { } loose;
            tries--)
        {
            puzzler.Lay(loose);
        }

        puzzler.Solve();
        Assert.True(puzzle.IsPuzzleFinished);
        _game.Player.Click("Play.Continue");
        _game.RunUntil(() => Screen == ScreenType.Victory);
        // A single finished entry shows that the old record was updated rather than joined by a
        // second one.
        Assert.Equal(
            PuzzleInstanceOverviewData.FinishedProgress,
            Assert.Single(SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles).Progress);
    }

    private static IEnumerable<PuzzleUI> SavedTiles() =>
        PuzzleSelectionManager.Instance.SavedGames.Content.Children.OfType<PuzzleUI>();
}
