namespace Orvanta.Tools.Soak;

/// <summary>What must hold whatever the player did. Each check throws with the reason when it does not.</summary>
internal sealed class SoakChecks(HeadlessGame game)
{
    /// <summary>A second without a touch, in which a drop and a setting reach the disk.</summary>
    public const int FramesToSettle = 60;

    /// <summary>Long enough for a write that failed to be tried again.</summary>
    public const int FramesToMakeUp = 180;

    private const int SmallPuzzle = 4;
    private const int LargerPuzzle = 16;

    /// <summary>Presses of the back key that must be enough to reach the main menu from anywhere.</summary>
    private const int BacksToMainMenu = 8;

    private static PuzzleManager Play => PuzzleManager.Instance;

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    /// <summary>Runs frames, and fails when the clock of the open puzzle moves while a window holds play.</summary>
    public void Frames(int count)
    {
        for (; count > 0; count--)
        {
            var (id, seconds, isHeld) = (Play.Puzzle.ID, Play.SecondsPlayed, IsPlayHeld);
            game.Step();
            if (isHeld && IsPlayHeld && id == Play.Puzzle.ID && Play.SecondsPlayed != seconds)
            {
                throw new SoakFailure(
                    $"the clock ran from {seconds} s to {Play.SecondsPlayed} s under {Windows.FrontWindow}");
            }
        }
    }

    public void AfterStep() => CheckPieces();

    /// <summary>The controls that a person could click now: shown, switched on and not covered.</summary>
    public List<Control> Clickable()
    {
        var screen = new Rect(Vector2.Zero, game.World.Display.Size);
        return game.World.Root.FindAll<Control>().Where(control =>
            control.IsActiveInScene && control.Interactable && screen.Contains(control.WorldRect.Center)
            && game.World.Pointer.HitTest(control.WorldRect.Center)?.FindAbove<Control>() == control).ToList();
    }

    /// <summary>Goes back to the main menu with the back key, opens a puzzle and lays a piece.</summary>
    public void ReturnAndPlay(Random dice)
    {
        ReturnToMainMenu();
        var puzzler = new Puzzler(game);
        var isSmall = dice.Next(2) == 0;
        puzzler.Open(isSmall ? SmallPuzzle : LargerPuzzle, rotation: dice.Next(2) == 0);
        var piece = puzzler.Puzzle.ScrollViewPieces.First();
        puzzler.Lay(piece);
        if (piece.InScrollRect || !piece.IsOnTable)
        {
            throw new SoakFailure($"{piece} could not be laid on the table of a new puzzle: {DescribePlay(piece)}");
        }

        // Some are finished, so that the hall of fame has games to keep.
        if (isSmall && dice.Next(2) == 0)
        {
            puzzler.Solve();
            if (!puzzler.Puzzle.IsPuzzleFinished)
            {
                throw new SoakFailure($"a puzzle of {SmallPuzzle} pieces laid in place is not finished");
            }
        }

        CheckPieces();
    }

    /// <summary>Opens one of the saved-games list's games, as the player would, from the main menu.</summary>
    public void OpenASavedGame(Random dice)
    {
        var tiles = ShowSavedGames();
        if (tiles.Count > 0)
        {
            Open(tiles[dice.Next(tiles.Count)]);
        }
    }

    /// <summary>After a restart, the game that was on the table opens from the list with every piece in its place.</summary>
    public void Reopen(OpenGame open)
    {
        if (ShowSavedGames().Find(tile => tile.FileName == open.Id) is not { } tile)
        {
            throw new SoakFailure($"the saved game {open.Id} is not in the saved-games list");
        }

        Open(tile);

        // The view zooms out to the whole board as it opens, and may bring pieces back onto the table as it does.
        Frames(FramesToSettle);
        var differences = Play.Puzzle.ID == open.Id ? open.Differences(OpenGame.Pieces()) : $"it opened {Play.Puzzle.ID}";
        if (differences is not null)
        {
            throw new SoakFailure($"the saved game did not open as it was: {differences}");
        }
    }

    /// <summary>The hall of fame, from the main menu, shows every one of these finished games.</summary>
    public void CheckHallOfFame(SortedSet<string> finished)
    {
        ReturnToMainMenu();
        game.Player.Click("MainMenu.HallOfFame");
        var list = PuzzleSelectionManager.Instance.HallOfFame;
        game.RunUntil(() => list.Notice is not null);
        var shown = list.Content.Children.OfType<TarvosHallOfFamePuzzleImage>()
            .Select(cell => cell.SavedPuzzleInfo?.PuzzleID).ToHashSet();
        if (finished.Where(id => !shown.Contains(id) && IsInCatalogue(id)).ToList() is { Count: > 0 } missing)
        {
            throw new SoakFailure($"the hall of fame does not show {string.Join(", ", missing)}");
        }
    }

    private static bool IsInCatalogue(string id) =>
        SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles.Find(game => game.PuzzleID == id) is { } entry
        && CategoryXmlHelper.GetPuzzleById(entry.ImageID) is not null;

    private List<PuzzleUI> ShowSavedGames()
    {
        ReturnToMainMenu();
        game.Player.Click("MainMenu.SavedGames");
        var list = PuzzleSelectionManager.Instance.SavedGames;
        game.RunUntil(() => list.Notice is not null);
        return [.. list.Content.Children.OfType<PuzzleUI>()];
    }

    private void Open(PuzzleUI tile)
    {
        // A notice may come while the list fills; the player closes it first.
        for (var backs = 0; Windows.IsWindowOrPopupOpened && backs < BacksToMainMenu; backs++)
        {
            game.Player.Back();
            Frames(FramesToSettle);
        }

        if (MenuManager.Instance.CurrentScreen != ScreenType.LoadPuzzle)
        {
            return;
        }

        game.Player.Click(tile);
        if (game.Disk.HasFailed)
        {
            // A disk that fails may keep the game from opening; the player is told so, and plays on.
            Frames(FramesToMakeUp);
            return;
        }

        game.RunUntil(() => MenuManager.Instance.CurrentScreen switch
        {
            ScreenType.PlayPuzzle => Play.PuzzleCreated && !Play.IsCreatingPuzzlePiecesProcess,
            ScreenType.LoadPuzzle => false,
            _ => true,
        });
        CheckPieces();
    }

    private void ReturnToMainMenu()
    {
        for (var backs = 0; !IsAtMainMenu(); backs++)
        {
            if (backs == BacksToMainMenu)
            {
                throw new SoakFailure($"{BacksToMainMenu} presses of Esc left the game at {Describe()}");
            }

            if (Windows.FrontWindow == WindowPanel.PopupPrivacyPolicy)
            {
                game.Player.Click("AcceptPolicy");
            }
            else
            {
                game.Player.Back();
            }

            // Screens and windows take a moment to slide away.
            Frames(60);
            if (game.World.Lifecycle.IsQuitRequested)
            {
                throw new SoakFailure($"the back key quit the game before the main menu, at {Describe()}");
            }
        }
    }

    private static bool IsPlayHeld =>
        Windows.IsPausingPlay && MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle;

    /// <summary>The main menu in front: no window over it, and no other app's card over the game.</summary>
    private bool IsAtMainMenu() =>
        !game.World.Lifecycle.IsOutsideActivityOpen && MenuManager.Instance.CurrentScreen == ScreenType.MainMenu
        && !Windows.IsWindowOrPopupOpened && PopupManager.Instance.ActivePopupType == PopupManager.PopupType.None;

    private static string Describe() =>
        $"{MenuManager.Instance.CurrentScreen} under [{string.Join(", ", Windows.OpenWindows)}]"
        + $" with popup {PopupManager.Instance.ActivePopupType}";

    private string DescribePlay(Piece piece)
    {
        var (play, world) = (Play, game.World);
        var hit = world.Pointer.HitTest(piece.WorldRect.Center);
        return $"{Describe()}, able to resume {play.IsAbleToResume}, playing {play.IsPlaying},"
            + $" accepting input {play.IsAcceptingUserInput}, focus {play.HasApplicationFocus}/{world.Lifecycle.HasFocus},"
            + $" outside activity {world.Lifecycle.IsOutsideActivityOpen}, dragging window {play.IsDraggingWindow},"
            + $" zooming {Zoomer.IsZoomingOrPanning}, display {world.Display}, piece at"
            + $" {piece.WorldRect}, tray at {GameLayoutManager.Instance.Scrollrect.WorldRect}, hit {hit}";
    }

    /// <summary>Every piece lies in exactly one place: a tray slot, a group on the table, or loose on it.</summary>
    private static void CheckPieces()
    {
        var puzzle = Play.Puzzle;
        if (Play.IsCreatingPuzzlePiecesProcess || puzzle.Pieces.Count == 0)
        {
            return;
        }

        if (puzzle.Pieces.Count != puzzle.PieceCount)
        {
            throw new SoakFailure($"{puzzle.Pieces.Count} pieces in a puzzle of {puzzle.PieceCount}");
        }

        var tray = GameLayoutManager.Instance.ScrollrectPiecesLayout;
        var grouped = puzzle.Parents.SelectMany(group => group.PieceList).CountBy(piece => piece).ToDictionary();
        var inTray = puzzle.ScrollRectPieces.CountBy(piece => piece).ToDictionary();
        foreach (var piece in puzzle.Pieces)
        {
            var places = new[]
            {
                piece.Slot is { } slot && slot.Parent == tray ? "a tray slot" : null,
                inTray.GetValueOrDefault(piece) > 0 ? $"the tray's list ×{inTray[piece]}" : null,
                piece.GroupParent is { } group && group.Parent == puzzle.Table && puzzle.Parents.Contains(group)
                    ? "a group" : null,
                grouped.GetValueOrDefault(piece) > 0 ? $"a group's list ×{grouped[piece]}" : null,
                piece.Parent == puzzle.Table ? "the table" : null,
            }.OfType<string>().ToList();
            var isSound = places is ["a tray slot", "the tray's list ×1"] or ["a group", "a group's list ×1"]
                or ["the table"];
            if (!isSound)
            {
                throw new SoakFailure(
                    $"{piece} at ({piece.Column}, {piece.Row}) is in [{string.Join(", ", places)}]"
                    + $" under {piece.Parent?.ToString() ?? "nothing"}");
            }
        }

        if (puzzle.Parents.FirstOrDefault(group => group.NumberOfPieces() < 2) is { } lonely)
        {
            throw new SoakFailure($"{lonely} holds {lonely.NumberOfPieces()} pieces");
        }
    }
}

/// <summary>A rule of the soak that the game broke.</summary>
public sealed class SoakFailure(string reason) : Exception(reason);
