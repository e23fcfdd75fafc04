/*
 * Tests the settings menu that opens over a puzzle in play, where a click can change a preference,
 * move pieces, dress the table or lead to another window. The constructor opens a puzzle and
 * solves two pieces for each test, as xUnit makes a new instance per test case. Most tests open
 * the menu, click an entry and compare three things: the stored setting, its effect on the table
 * and the windows left open. Some leave out Run on purpose, to catch the state before any
 * animation has advanced.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Popups;

public sealed class InGameSettingsMenuTests : PlayTest
{
    public InGameSettingsMenuTests()
    {
        Puzzler.Open(24);
        Puzzler.Solve(2);
    }

    public static TheoryData<string> Options => ["Settings.SoundEffects", "Canvas.Settings.MagnifyingGlass",
        "Settings.BackgroundPreview"];

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private static TableView Table => GameLayoutManager.Instance.View;

    /// <summary>
    /// Destroyed lenses may still be found in the tree, so they are left out of the count.
    /// </summary>
    private int Lenses => Game.World.Root.FindAll<MagnifyingGlass>().Count(lens => !lens.IsDestroyed);

    [Theory]
    [MemberData(nameof(Options))]
    public void EachSwitchChangesItsPreferenceAndWhatItControls(string option)
    {
        // Each reader pairs the stored preference with what the player would notice, so a switch
        // that changes only one of the two fails. The readers are functions because the pair is
        // read again after each click and after the restart.
        Func<(bool Stored, bool Effect)> read = option switch
        {
            "Settings.SoundEffects" => () => (PlayerSettings.EnableSoundEffects, HearsTheNextClick()),
            "Canvas.Settings.MagnifyingGlass" => () => (PlayerSettings.EnableMagnifyingGlass, Lenses > 0),
            _ => () => (PlayerSettings.DoShowBackground, Table.Board.Picture.Active),
        };
        var before = read();
        Assert.Equal(before.Stored, before.Effect);

        OpenMenu();
        Player.Click(option);
        // Starting from (true, true), one click must give (false, false), and the other way round.
        Assert.Equal((!before.Stored, !before.Stored), read());

        // The restart drops what is held in memory, so the pair read next shows that the choice
        // was stored and is applied again to the resumed puzzle.
        Game.Restart();
        Puzzler.Resume();
        OpenMenu();
        Assert.Equal((!before.Stored, !before.Stored), read());
        Assert.Equal(!before.Stored, Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.InGameSettingsMenu)!
            .Body.FindAll<CheckBox>().Single(box => box.Name == option).IsOn);
        // Clicks back to the first state, now in the restarted game.
        Player.Click(option);
        Assert.Equal(before, read());
    }

    [Fact]
    public void TheBoxThatSilencesTheGameIsHeardAsItDoesSo()
    {
        OpenMenu();
        Player.Click("Settings.SoundEffects");
        // The click that turns sound off must still sound, so it has to be played before the
        // preference silences the game.
        Assert.Equal("CheckBoxClickOff", Game.Desktop.Sounds[^1]);

        Player.Click("Settings.SoundEffects");
        Assert.Equal("CheckBoxClickOn", Game.Desktop.Sounds[^1]);
    }

    [Fact]
    public void ThePiecesFlyWhereTheButtonsSay()
    {
        OpenMenu();
        Player.Click("Settings.AllPiecesToBoard");
        Game.RunUntil(() => Puzzle.ScrollViewPieces.Count() == 0);
        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));

        Game.Run(2);
        OpenMenu();
        Player.Click("Settings.AllPiecesToTray");
        // The two pieces solved in the constructor belong to the board, so the tray is full with
        // two fewer than the piece count.
        Game.RunUntil(() => Puzzle.ScrollViewPieces.Count() >= Puzzle.PieceCount - 2);
        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));
    }

    [Theory]
    [InlineData("Settings.AllPiecesToBoard")]
    [InlineData("Settings.EdgePiecesToBoard")]
    [InlineData("Settings.AllPiecesToTray")]
    public void AMoveClickedAsSoonAsTheMenuOpensClosesItBeforeTheClockRuns(string move)
    {
        Game.Run(1);
        // Opened without animation and followed by a single step, so the click comes at the
        // earliest moment a player could make it.
        Windows.OpenWindow(WindowPanel.InGameSettingsMenu, animated: false);
        Game.Step();
        Player.ClickAt(Player.Find(move)!.WorldRect.Center);

        // Read before the clock runs again: play must be free at once, even if the window itself
        // takes until the next Run to go.
        Assert.False(Windows.IsPausingPlay);
        Game.Run(1);
        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));
    }

    [Fact]
    public void AMatTileCoversTheMatAndClosesTheMenu()
    {
        OpenMenu();
        Player.Click("MatColour2");
        Game.Run(1);

        Assert.Equal(new Color(165, 160, 207), PlayerSettings.BackgroundSolidColor);
        // A plain colour and a pattern exclude each other: choosing the colour empties the
        // pattern, and choosing a pattern sets the colour to null.
        Assert.Equal("", PlayerSettings.BackgroundPattern);
        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));
    }

    [Fact]
    public void OnlyTheLastChosenMatTileIsMarked()
    {
        OpenMenu();
        Player.Click("MatColour2");
        Game.Run(1);
        OpenMenu();
        Player.Click("a-change-background-option-stripes");
        Game.Run(1);
        OpenMenu();

        // Searches the whole tree, so a mark left behind on an earlier tile would make
        // Assert.Single fail.
        var marked = Game.World.Root.FindAll<BackgroundPattern>().Where(tile => tile.IsCurrent).ToList();
        Assert.Equal("a-change-background-option-stripes", Assert.Single(marked).PatternName);
        Assert.Null(PlayerSettings.BackgroundSolidColor);
    }

    [Fact]
    public void ThePickerDressesTheTableBehindItAndLeadsBackToTheMenu()
    {
        OpenMenu();
        Player.Click("Settings.Table");
        Assert.Equal([WindowPanel.InGameChangeBackgroundMenu], Windows.OpenWindows);
        Assert.False(Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.InGameSettingsMenu)!.IsShown);

        var before = Table.Background.Tile;
        Player.Click("Button6");
        Assert.Equal(6, PlayerSettings.TarvosBackgroundPattern);
        // The table changes while the picker is still open, so the player sees the choice behind
        // it.
        Assert.NotEqual(before, Table.Background.Tile);
        Assert.True(Windows.IsWindowOpen(WindowPanel.InGameChangeBackgroundMenu));

        var sounds = Game.Desktop.Sounds.Count;
        Player.Click("BackToSettings");
        Assert.Equal([WindowPanel.InGameSettingsMenu], Windows.OpenWindows);
        var menu = Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.InGameSettingsMenu)!;
        // Checked without running the clock: the menu is back at full size and its overlay at 0.7
        // straight away, so it does not play its opening again.
        Assert.Equal((1f, 0.7f), (menu.Box.Scale.X, menu.Overlay.Alpha));
        // Only sounds made since the count was taken are compared, so an extra opening sound would
        // fail here.
        Assert.Equal(["BackButton"], Game.Desktop.Sounds.Skip(sounds));
        Game.Run(1);
        Player.Click("Settings.Table");
        // A click beside the picker closes it back to play and keeps the chosen pattern.
        Player.ClickAt(new Vector2(10, 10));
        Game.Run(1);
        Assert.Empty(Windows.OpenWindows);
        Assert.True(Manager.PuzzleTimer.IsRunning);
        Assert.Equal(6, PlayerSettings.TarvosBackgroundPattern);
    }

    [Fact]
    public void ThePickerClosesTheMenuEvenRightAfterItsOwnBackButtonOpenedIt()
    {
        OpenMenu();
        Player.Click("Settings.Table");
        Player.Click("BackToSettings");
        // No time passes after the back button, so the menu is asked to close in the same moment
        // as it was opened.
        Player.Click("Settings.Table");
        Game.Run(1);

        Assert.Equal([WindowPanel.InGameChangeBackgroundMenu], Windows.OpenWindows);
        Assert.False(Windows.GetWindow<TarvosSettingsMenu>(WindowPanel.InGameSettingsMenu)!.IsShown);
        Player.Click("Close");
        Game.Run(1);
        Assert.Empty(Windows.OpenWindows);
        Assert.True(Manager.PuzzleTimer.IsRunning);
    }

    [Fact]
    public void RatingIsOfferedOnlyWhileTheGameAsksForIt()
    {
        // Set before the menu opens, as the entry is looked for only after opening.
        InGameMenuManager.Instance.SetAskForRatingOption(false);
        OpenMenu();
        Assert.Null(Player.Find("Settings.RateUs"));
        Player.Click("Close");
        Game.Run(1);

        InGameMenuManager.Instance.SetAskForRatingOption(true);
        OpenMenu();
        Player.Click("Settings.RateUs");
        Assert.Equal(ThemeSettings.AppMarketUrl, Game.Desktop.OpenedUrls[^1]);
    }

    [Fact]
    public void TheShareLinkClosesTheMenuAndSharesTheBoard()
    {
        OpenMenu();
        Player.Click("Settings.ShareBoard");
        Assert.False(Windows.IsWindowOpen(WindowPanel.InGameSettingsMenu));

        // The share arrives some frames after the click, so the test waits for the recorded call
        // and then checks that the screenshot state has been left.
        Game.RunUntil(() => Game.Desktop.Calls.Any(call => call[0] == "ShareImage"));
        Assert.False(NativeShare.IsTakingScreenshot);
    }

    private void OpenMenu()
    {
        Game.Run(1);
        Player.Click("InGameSettings");
        Game.Run(1);
    }

    private bool HearsTheNextClick()
    {
        // Plays a real click and compares counts, so each reading adds a sound to the list when
        // sound is on.
        var heard = Game.Desktop.Sounds.Count;
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        return Game.Desktop.Sounds.Count > heard;
    }
}
