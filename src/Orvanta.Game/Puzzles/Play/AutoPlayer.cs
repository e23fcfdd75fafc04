/*
 * Switches a virtual finger on and off and chains random puzzles while it is on. Toggle creates or
 * destroys the finger, whose presence is the running state; Step hands out its pointer samples,
 * and AfterFinish schedules the next random start on it. PiecesToGoal stands apart and needs no
 * finger.
 */
namespace Orvanta.Game.Puzzles.Play;

/// <summary>A tool of beta builds: a virtual finger that plays one random puzzle after another.</summary>
internal sealed class AutoPlayer(PuzzleManager manager)
{
    private const float NextPuzzleSeconds = 5;
    private const float RotationChance = 0.3f;
    private const float CornerRowShare = 0.4f;
    private const float CornerColumnShare = 0.3f;

    /// <summary>The smallest piece counts are passed over, so that the tool works the game hard.</summary>
    private const int AutoPuzzleSkipFirstXPieceCounts = 1;

    private VirtualFinger? _finger;

    public bool IsRunning => _finger is not null;

    private Puzzle Puzzle => manager.Puzzle;

    public void Toggle()
    {
        if (!AppSettings.IsBetaVersion)
        {
            return;
        }

        TutorHandManager.BlockTutorial = true;
        if (_finger is null)
        {
            GameLayoutManager.Instance.Zoomer.ZoomToFullBoard();
            manager.Node.Children.Add(_finger = new VirtualFinger(manager));
        }
        else
        {
            _finger.Destroy();
            _finger = null;
        }
    }

    /// <summary>
    /// Call only while IsRunning; without a finger this throws.
    /// </summary>
    public PointerSample Step() => _finger!.Step();

    /// <summary>
    /// PuzzleFinish calls this after a puzzle ends, so it must do nothing without a finger, or
    /// ordinary play would run on into a random puzzle.
    /// </summary>
    public void AfterFinish() => _finger?.Invoke(StartRandomPuzzle, NextPuzzleSeconds);

    /// <summary>Lays the pieces out as the picture, without joining them.</summary>
    public void PiecesToGoal(bool leavesCorner)
    {
        manager.Settle();
        foreach (var piece in Puzzle.Pieces.Where(piece => !leavesCorner || !IsInCorner(piece)))
        {
            if (piece.InScrollRect)
            {
                manager.Tray.Remove(piece);
            }

            piece.Unit.ForceSize();
            piece.Unit.SetRotation(PiecesDefaults.Rotation.Normal);
            // The whole unit shifts by this one piece's distance to its goal, measured after the
            // turn because turning a group can move the piece.
            piece.Unit.Offset += Puzzle.GetGoal(piece) - piece.TablePosition;
        }

        manager.Depth.Reset();
    }

    private static T AnyOf<T>(IReadOnlyList<T> choices) => choices[Dice.Next(choices.Count)];

    /// <summary>
    /// With 10 rows and 14 columns the limits are 0.4 * 11 = 4.4 and 0.3 * 15 = 4.5, so rows and
    /// columns up to 4 count.
    /// </summary>
    private bool IsInCorner(Piece piece) =>
        piece.Row <= CornerRowShare * (Puzzle.Rows + 1) && piece.Column <= CornerColumnShare * (Puzzle.Columns + 1);

    private void StartRandomPuzzle()
    {
        ScreenRequests.Current.RaiseAutoPlayLeaving();
        manager.CleanUpActivePuzzle();
        ScreenRequests.Current.GoToScreen(ScreenType.MainMenu);

        var options = PuzzleOptions.Of(AnyOf(CategoryXmlHelper.GetPuzzles(true, true, true, true)));
        var counts = PlayerSettings.GetPieceCountList(options.PuzzleShape);
        // Of five counts the first is dropped; a lone count is kept, since Min(1, 0) skips
        // nothing.
        options.CutInto(AnyOf([.. counts.Skip(Math.Min(AutoPuzzleSkipFirstXPieceCounts, counts.Length - 1))]));
        options.PieceRotation = Dice.NextSingle() < RotationChance;
        // Rotation is paired only with SnapToNeighbour, which therefore comes up in about 0.3 +
        // 0.7 / 3 = 53% of puzzles.
        options.PuzzleMode = options.PieceRotation
            ? PuzzleMode.SnapToNeighbour
            : AnyOf([PuzzleMode.SnapToNeighbour, PuzzleMode.MagneticGrid, PuzzleMode.MagneticGridKids]);
        manager.StartPuzzle(options);
        ScreenRequests.Current.CloseWindowsAfter(NextPuzzleSeconds);
    }
}
