/*
 * Tests the window in which a player picks a piece count and options before a puzzle starts.
 * OpenWindow waits for a picture of the wanted shape, runs the manager's opening routine and
 * returns once the window is open on the piece counts. Clicking a count leads to the options
 * panel, where the grid, kids and rotation boxes set the puzzle mode and preferences, and Start
 * creates the puzzle. Buttons are found by name, and a count button is named after its number.
 */
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Screens.Options;

public sealed class OptionsWindowTests : PlayTest
{
    private static PuzzleOptionsManager Options => PuzzleOptionsManager.Instance;

    private static bool IsOpen => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions);

    private static TarvosPuzzleOptionsPopup Popup => Options.Popup;

    /// <summary>
    /// Zero until pictures are known, so a test can wait on it.
    /// </summary>
    private static int OnlinePictures => CategoryXmlHelper.GetPuzzles(false, false, false, false).Count;

    [Fact]
    public void ThePlayerChoosesTheCountModeAndRotationAndThePuzzleOpensWithThem()
    {
        var picture = OpenWindow(square: false);
        Assert.Equal(TarvosPuzzleOptionsPopup.Panel.PieceSelection, Popup.CurrentPanel);
        Assert.NotNull(Popup.Picture.Picture);
        // Counts alternate between the rows: a, b, c, d puts a and c above, b and d below. Zip
        // stops at the shorter row, so a row with one button too few fails the comparison.
        Assert.Equal(
            PlayerSettings.GetPieceCountList(PuzzleShape.Rectangle).Select(count => $"{count}"),
            Popup.UpperCounts.Children.Zip(Popup.LowerCounts.Children)
                .SelectMany(pair => new[] { pair.First.Name, pair.Second.Name }));

        Player.Click("96");
        Assert.Equal(TarvosPuzzleOptionsPopup.Panel.PuzzleOptions, Popup.CurrentPanel);
        Assert.True(Popup.GridCheckBox.IsOn);
        // The grid starts switched on, so this click turns it off; the mode is then stored as 1
        // and the puzzle gets SnapToNeighbour.
        Player.Click("PuzzleOptions.MagneticGrid");
        Player.Click("PuzzleOptions.Rotation");
        Assert.Equal((1, 1), (Preferences.GetInt("PuzzleMode"), Preferences.GetInt("AllowRotation")));

        Player.Click("PuzzleOptions.Start");
        Assert.False(IsOpen);
        // Waits for the start of the creation first. Waiting only for its end could succeed before
        // it had begun.
        Game.RunUntil(() => Manager.IsCreatingPuzzlePiecesProcess);
        Game.RunUntil(() => !Manager.IsCreatingPuzzlePiecesProcess);

        Assert.Equal(ScreenType.PlayPuzzle, MenuManager.Instance.CurrentScreen);
        // 96 pieces on this oblong picture make 12 columns by 8 rows.
        Assert.Equal((picture.ID, 96, 12, 8), (Puzzle.ImageId, Puzzle.PieceCount, Puzzle.Columns, Puzzle.Rows));
        Assert.Equal((PuzzleMode.SnapToNeighbour, true), (Puzzle.PuzzleMode, Puzzle.PieceRotation));
        Assert.Equal(96, PlayerSettings.LastPlayedPieceCount);
    }

    [Fact]
    public void ARandomPuzzleOfTheCategoryScreenIsOpenedThroughTheWindow()
    {
        // The random puzzle needs a connection and a list of pictures, so both are awaited before
        // the click.
        Game.RunUntil(() => DeviceInfo.LastProbeSucceeded && OnlinePictures > 0);
        Player.Click("MainMenu.NewPuzzle");
        Player.Click("RandomPuzzle");
        Game.RunUntil(() => IsOpen);
        Assert.Equal(ScreenType.SelectCategory, MenuManager.Instance.CurrentScreen);

        // Kept as text, since the button's name is compared with the piece count at the end.
        var smallest = Popup.UpperCounts.Children[0].Name;
        Player.Click(smallest);
        Player.Click("PuzzleOptions.Start");
        Game.RunUntil(() => Manager.PuzzleCreated && !Manager.IsCreatingPuzzlePiecesProcess);

        Assert.Equal(ScreenType.PlayPuzzle, MenuManager.Instance.CurrentScreen);
        Assert.Equal(smallest, $"{Puzzle.PieceCount}");
    }

    /// <summary>
    /// Presentation 2 shows the hint and a beating 16 to a player who has not started yet, and
    /// neither to one who has. Presentation 1 shows the difficulty label instead.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(1, false, false, true)]
    public void ANewcomerIsPointedToTheSmallCounts(int presentation, bool hasStarted, bool isPointed, bool isRated)
    {
        Preferences.SetInt("PieceCountButtonMode", presentation);
        // The preference takes effect when the settings are read, so this comes after setting it
        // and before the window opens.
        AppSettingsReader.ReadAppSettings();
        PlayerSettings.TryMeFirstButtonShowed = hasStarted;
        OpenWindow(square: true);
        Game.Step();

        Assert.Equal(isPointed, Player.Sees(LanguageManager.GetTranslatedText("PuzzleOptions.TryMe")));
        Assert.Equal(isRated, Player.Sees(LanguageManager.GetTranslatedText("PuzzleOptions.Easy")));
        // Both rows are searched, so a beat on any other count fails too.
        Assert.Equal(
            isPointed ? ["16"] : [],
            Popup.UpperCounts.Children.Concat(Popup.LowerCounts.Children)
                .Where(button => button.GetComponent<TarvosHeartBeatAnimation>() is not null)
                .Select(button => button.Name));
    }

    [Fact]
    public void WithoutTheGridTheChildrensGridIsOffInItsPlaceAndNothingMoves()
    {
        OpenWindow(square: true);
        Player.Click("81");
        Player.Click("PuzzleOptions.Kids");
        Assert.Equal(PuzzleMode.MagneticGridKids, PlayerSettings.MyPuzzleMode);
        // Lets the panel come to rest before the places are noted.
        Game.Run(1);
        var options = new Node[] { Popup.GlueCheckBox, Popup.RotationCheckBox, Player.Find("PuzzleOptions.Start")! };
        var places = options.Select(option => option.WorldRect).ToList();
        var moved = new List<string>();
        // Compared after every frame, so a control that jumps and returns is caught as well.
        Game.FrameRan += () => moved.AddRange(options.Where((option, i) => option.WorldRect != places[i])
            .Select(option => option.Name));

        Player.Click("PuzzleOptions.MagneticGrid");
        Game.Run(1);
        // Turning the grid off ends the kids mode too, as that mode is a kind of grid.
        Assert.Equal(PuzzleMode.SnapToNeighbour, PlayerSettings.MyPuzzleMode);
        Assert.True(Popup.GlueCheckBox.IsActiveInScene);
        Assert.False(Popup.GlueCheckBox.IsOn);
        // The box is still drawn but cannot be reached, while its info button can.
        Assert.Null(Player.Find("PuzzleOptions.Kids"));
        Assert.NotNull(Player.Find("GlueInfo"));

        Player.Click("PuzzleOptions.MagneticGrid");
        Game.Run(1);
        // The plain grid comes back; the kids choice is not restored and has to be clicked again.
        Assert.Equal(PuzzleMode.MagneticGrid, PlayerSettings.MyPuzzleMode);
        Assert.False(Popup.GlueCheckBox.IsOn);
        Assert.Empty(moved);
        Player.Click("PuzzleOptions.Kids");
        Assert.Equal(PuzzleMode.MagneticGridKids, PlayerSettings.MyPuzzleMode);
    }

    [Fact]
    public void OpenedWithoutTheGridTheChildrensGridIsOffAndOutOfReach()
    {
        // Set before opening, because the window takes its boxes from the stored mode.
        PlayerSettings.MyPuzzleMode = PuzzleMode.SnapToNeighbour;
        OpenWindow(square: true);
        Player.Click("81");
        Game.Run(1);

        Assert.False(Popup.GridCheckBox.IsOn);
        Assert.False(Popup.GlueCheckBox.IsOn);
        Assert.Null(Player.Find("PuzzleOptions.Kids"));
        // The grid has to be on before the kids box can be clicked.
        Player.Click("PuzzleOptions.MagneticGrid");
        Player.Click("PuzzleOptions.Kids");
        Assert.Equal(PuzzleMode.MagneticGridKids, PlayerSettings.MyPuzzleMode);
    }

    [Fact]
    public void EachInfoButtonTogglesItsOwnTextAndRotatedPiecesCloseIt()
    {
        OpenWindow(square: true);
        Player.Click("16");
        var tooltip = Popup.Tooltip;

        Player.Click("MagneticGridInfo");
        Assert.Equal((TarvosTooltip.TooltipID.MagneticGrid, true), (tooltip.ActiveTooltipID, Player.Sees(tooltip.Text)));
        Game.Run(0.5);
        // A second click on the same info button closes its text.
        Player.Click("MagneticGridInfo");
        Game.Run(0.5);
        Assert.False(tooltip.IsOpen);

        Player.Click("GlueInfo");
        Game.Run(0.5);
        // Another info button, clicked while a text is open, swaps the text and does not merely
        // close it.
        Player.Click("RotationInfo");
        Assert.Equal(TarvosTooltip.TooltipID.PieceRotation, tooltip.ActiveTooltipID);
        Assert.Equal(LanguageManager.GetTranslatedText("Tooltip.Rotation"), tooltip.Text);
        Game.Run(0.5);
        // Changing the rotation closes the text but leaves the window open.
        Player.Click("PuzzleOptions.Rotation");
        Game.Run(0.5);
        Assert.False(tooltip.IsOpen);
        Assert.True(IsOpen);

        Player.Click("GlueInfo");
        Game.Run(0.3);
        // A click in the corner closes the whole window, even though an info button was clicked
        // shortly before.
        Player.ClickAt(new Vector2(8));
        Assert.False(IsOpen);
    }

    [Theory]
    [InlineData("PuzzleOptions.MagneticGrid")]
    [InlineData("PuzzleOptions.Kids")]
    [InlineData("PuzzleOptions.Rotation")]
    public void APressedBoxShrinksTurnsAndSpringsBack(string option)
    {
        OpenWindow(square: true);
        Player.Click("16");
        Game.Run(0.5);
        var box = ((CheckBox)Player.Find(option)!).Box;
        // Noted before the click, to tell afterwards that the box changed its picture.
        var wasOn = box.Sprite;

        Player.Click(option);
        var smallest = 1f;
        for (var frame = 0; frame < 10; frame++)
        {
            Game.Step();
            // Keeps the smallest scale of the ten frames. It must dip to between 0.4 and 0.8, so
            // the box shrinks visibly but does not vanish.
            smallest = MathF.Min(smallest, box.Scale.X);
        }

        Game.Run(0.5);
        Assert.InRange(smallest, 0.4f, 0.8f);
        // The scale must return to exactly 1, not just close to it.
        Assert.Equal((1f, true), (box.Scale.X, box.Sprite != wasOn));
    }

    [Fact]
    public void BackReturnsToTheCountsAndThenClosesWithoutStartingAnything()
    {
        OpenWindow(square: true);
        // No count has been chosen yet, so this must start nothing and leave the window open.
        Options.CreateNewPuzzle();
        Assert.True(IsOpen);

        Player.Click("36");
        Player.Click("PuzzleOptionsBack");
        Assert.Equal(TarvosPuzzleOptionsPopup.Panel.PieceSelection, Popup.CurrentPanel);
        // From the options the first step led to the counts; from the counts, back closes the
        // window.
        Player.Back();
        Game.Run(1);

        Assert.False(IsOpen);
        Assert.False(Manager.PuzzleCreated);
        // A closed window no longer holds the picture.
        Assert.Null(Popup.Picture.Picture);
    }

    [Fact]
    public void ACountAtOrBelowTheRemoteThresholdStillStartsItsPuzzle()
    {
        // 16 pieces lie below this threshold of 50, and the puzzle must be created all the same.
        Preferences.SetInt("interstitial_before_when_min_pieces", 50);
        AppSettingsReader.ReadAppSettings();
        OpenWindow(square: true);

        Player.Click("16");
        Player.Click("PuzzleOptions.Start");
        Game.RunUntil(() => Manager.PuzzleCreated && !Manager.IsCreatingPuzzlePiecesProcess);

        Assert.Equal(16, Puzzle.PieceCount);
    }

    /// <summary>
    /// Returns the picture so that a test can compare its ID with the puzzle's. The shape matters
    /// because it decides which counts are offered.
    /// </summary>
    private PuzzleInfo OpenWindow(bool square)
    {
        Game.RunUntil(() => Picture(square) is not null);
        var picture = Picture(square)!;
        // The opening is a routine spread over frames, so the game has to run until the window is
        // open.
        Options.StartRoutine(Options.InitializePuzzleOptionsScreen(picture));
        Game.RunUntil(() => IsOpen);
        return picture;
    }

    /// <summary>
    /// With square false, only pictures with unequal sides match. The image must be available too,
    /// so the result is null until one has arrived.
    /// </summary>
    private static PuzzleInfo? Picture(bool square) => CategoryXmlHelper.CategoryInfoList
        .SelectMany(category => category.PuzzleInfoList)
        .FirstOrDefault(picture => (picture.Width == picture.Height) == square
            && SaveAndLoadManager.Instance.IsPuzzleImageAvailable(picture));
}
