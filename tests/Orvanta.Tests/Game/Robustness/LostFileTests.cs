/*
 * Checks how the game starts when its list of games, the copy of that list or its preferences are
 * damaged or cannot be opened. Each test plays one finished and one unfinished game, notes the
 * list, harms the files or makes the disk refuse them, and restarts. The new list must equal the
 * noted one, except where the pass phrase is lost and the saves must lie in a folder beside the
 * old one.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Robustness;

/// <summary>
/// A file of the save folder or the preferences that is damaged is set aside, and one that cannot be opened is left
/// as it is: the hall of fame and the saved games keep every game, or the player is told where they were kept.
/// </summary>
public sealed class LostFileTests : PlayTest
{
    private static string LoadingFailed => LanguageManager.GetTranslatedText("General.Error.LoadingFile");

    private string SaveFolder => Path.Combine(Game.DataFolder, "SaveData");

    private string Overview => Path.Combine(SaveFolder, "puzzleInstances.save");

    private string Copy => Path.Combine(SaveFolder, "puzzleInstances.copy");

    [Theory]
    [InlineData("cut")]
    [InlineData("zeroed")]
    [InlineData("flipped")]
    [InlineData("emptied")]
    public void ADamagedOverviewIsSetAsideAndLosesNoGame(string damage)
    {
        var games = FinishOneAndLeaveOne();
        var bytes = File.ReadAllBytes(Overview);
        // Of 300 bytes, cut keeps the first 150, zeroed keeps only the length, and flipped changes
        // one bit of the byte at index 100, which needs a file longer than that. The default case
        // is emptied.
        byte[] damaged = damage switch
        {
            "cut" => bytes[..(bytes.Length / 2)],
            "zeroed" => new byte[bytes.Length],
            "flipped" => [.. bytes[..100], (byte)(bytes[100] ^ 0x04), .. bytes[101..]],
            _ => [],
        };
        File.WriteAllBytes(Overview, damaged);

        Game.Restart();

        AssertToldAndListed(games);
        Assert.Equal(damaged, File.ReadAllBytes(Overview + ".damaged"));
        Game.Restart();
        Assert.Equal(games, Listed());
    }

    [Fact]
    public void AnOverviewThatCannotBeOpenedIsLeftAsItIsAndItsCopyListsEveryGame()
    {
        var games = FinishOneAndLeaveOne();
        var bytes = File.ReadAllBytes(Overview);
        // Only reading the overview fails. A write would go through, so the unchanged bytes below
        // show that the game put nothing else there.
        Game.Disk.Fails = (operation, path) => operation == nameof(IFileSystem.OpenRead) && path == Overview;

        Game.Restart();

        AssertToldAndListed(games);
        Assert.Equal(bytes, File.ReadAllBytes(Overview));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Overview)!, "*.damaged*"));
    }

    [Fact]
    public void WithNeitherCopyReadableNothingIsWrittenOverThemAndTheNextStartHasEveryGame()
    {
        var games = FinishOneAndLeaveOne();
        var bytes = File.ReadAllBytes(Overview);
        Game.Disk.Fails = (operation, path) =>
            operation == nameof(IFileSystem.OpenRead) && (path == Overview || path == Copy);
        Game.Restart();
        Game.RunUntil(() => Player.Sees(LoadingFailed));
        Player.Click("Close");

        // The game in progress goes on from its own file; its overview entry waits.
        Puzzler.Resume();
        Puzzler.Solve(1);
        Game.Run(3);
        // The list could not be read, so one written now would replace the real entries with an
        // incomplete list. The bytes must stay as they were although a game was played on.
        Assert.Equal(bytes, File.ReadAllBytes(Overview));
        Game.RunUntil(() => Player.Sees(LanguageManager.GetTranslatedText("General.Error.SavingFile")));

        Game.Disk.Fails = null;
        Game.Restart();
        // The list is expected with the progress noted before the resumed play, as that play never
        // reached the overview.
        Assert.Equal(games, Listed());
    }

    [Theory]
    [InlineData("checksum flipped", true)]
    [InlineData("pass phrase flipped", false)]
    [InlineData("zeroed", false)]
    [InlineData("emptied", false)]
    public void DamagedPreferencesGiveBackTheirPassPhraseOrKeepTheSavedGamesAside(string damage, bool isRecovered)
    {
        var games = FinishOneAndLeaveOne();
        var saved = Directory.GetFiles(SaveFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();

        // Both copies get the same damage, so neither can stand in for the other.
        Game.Restart(meanwhile: () =>
        {
            foreach (var copy in (string[])["preferences.txt", "preferences.backup.txt"])
            {
                var path = Path.Combine(Game.DataFolder, copy);
                File.WriteAllText(path, Damaged(File.ReadAllText(path), damage));
            }
        });

        var kept = SaveFolder + ".set-aside";
        // With only the first character changed the pass phrase is still there, so the saves stay
        // readable in place. In the other cases the old saves cannot be deciphered and must be
        // found, name by name, in the set-aside folder, while the save folder exists but is empty.
        if (isRecovered)
        {
            Assert.Equal(games, Listed());
            Assert.False(Directory.Exists(kept));
            Game.Restart();
            Assert.Equal(games, Listed());
            return;
        }

        Game.RunUntil(() => Player.Sees(LanguageManager.Format("General.Error.SavesKept", kept)));
        Assert.Contains(Game.Desktop.LogLines, line => line.Contains(kept, StringComparison.Ordinal));
        Assert.Empty(Listed());
        Assert.Equal(saved, Directory.GetFiles(kept).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFiles(SaveFolder));
    }

    /// <summary>
    /// Each flip picks a character that surely differs: a leading 0 becomes 1 and anything else
    /// becomes 0. In the pass phrase line, index 20 is the 14th character after the seven of the
    /// prefix, so the line must reach that far. The other lines stay as they were.
    /// </summary>
    private static string Damaged(string preferences, string damage) => damage switch
    {
        "checksum flipped" => (preferences[0] == '0' ? "1" : "0") + preferences[1..],
        "pass phrase flipped" => string.Join('\n', preferences.Split('\n').Select(line =>
            line.StartsWith("s PPV2 ", StringComparison.Ordinal)
                ? line[..20] + (line[20] == 'A' ? 'B' : 'A') + line[21..]
                : line)),
        "zeroed" => new string('\0', preferences.Length),
        _ => "",
    };

    /// <summary>Finishes a puzzle of four pieces, leaves one of sixteen with two laid, and is at the main menu.</summary>
    private List<string> FinishOneAndLeaveOne()
    {
        Puzzler.Open(4);
        Puzzler.Solve();
        Game.RunUntil(() => File.Exists(Screenshot.ThumbnailPath(Puzzle.ID)));
        MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
        Puzzler.Open(16);
        Puzzler.Solve(2);
        Player.Back();
        Game.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.MainMenu);
        var games = Listed();
        Assert.Equal(2, games.Count);
        return games;
    }

    private void AssertToldAndListed(List<string> games)
    {
        Game.RunUntil(() => Player.Sees(LoadingFailed));
        Player.Click("Close");
        Assert.Equal(games, Listed());
        Player.Click("MainMenu.HallOfFame");
        Game.RunUntil(() => Game.World.Root.FindAll<TarvosHallOfFamePuzzleImage>().Any(tile => tile.IsActiveInScene));
    }

    /// <summary>
    /// Gives each game as identifier, progress and piece count, sorted so that two lists compare
    /// equal whatever order the overview holds them in.
    /// </summary>
    private static List<string> Listed() =>
    [
        .. SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles
            .Select(game => $"{game.PuzzleID} {game.Progress} {game.PieceCount}").Order(StringComparer.Ordinal),
    ];
}
