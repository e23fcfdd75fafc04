namespace Orvanta.Harness;

/// <summary>Works on the open puzzle with the pointer alone. Places on the table are given in cells.</summary>
public sealed class Puzzler(HeadlessGame game)
{
    /// <summary>Further than it takes to pull a piece out of the tray.</summary>
    private static readonly Vector2 Pull = new(-60, 0);

    /// <summary>Nobody drops a piece exactly.</summary>
    private static readonly Vector2 SlipPixels = new(2.5f, -1.5f);

    public PuzzleManager Manager => PuzzleManager.Instance;

    public Puzzle Puzzle => Manager.Puzzle;

    private Player Player => game.Player;

    /// <summary>Starts a new game without the menus, by default on any picture of the catalogue.</summary>
    public void Open(
        int pieceCount, PuzzleMode mode = PuzzleMode.SnapToNeighbour, bool rotation = false, PuzzleInfo? picture = null)
    {
        game.RunUntil(() => (picture ?? AnyPicture()) is not null);
        var options = PuzzleOptions.Of(picture ?? AnyPicture()!);
        options.PuzzleShape = double.IsInteger(Math.Sqrt(pieceCount)) ? PuzzleShape.Square : PuzzleShape.Rectangle;
        options.CutInto(pieceCount);
        (options.PuzzleMode, options.PieceRotation) = (mode, rotation);
        Manager.StartPuzzle(options);
        AwaitOpening();
    }

    public void Resume()
    {
        Manager.ResumePuzzle();
        AwaitOpening();
    }

    /// <summary>Lays the pieces that are left in the tray where they belong, from its top down.</summary>
    public void Solve(int pieces = int.MaxValue)
    {
        const int Tries = 3;
        for (var failures = 0; pieces > 0 && Puzzle.ScrollViewPieces.FirstOrDefault() is { } piece; pieces--)
        {
            Lay(piece);
            failures = piece.InScrollRect ? failures + 1 : 0;
            if (failures == Tries)
            {
                throw new InvalidOperationException($"{piece} could not be taken from the tray.");
            }
        }
    }

    /// <summary>Turns a piece upright and drops it almost where it belongs.</summary>
    public void Lay(Piece piece)
    {
        for (var turns = 0; turns < 3 && piece.MyRotation != PiecesDefaults.Rotation.Normal; turns++)
        {
            Player.ClickAt(Reach(piece));
            AwaitRest();
        }

        Move(piece, Puzzle.GetGoal(piece) + (SlipPixels / Puzzle.PieceSize));
    }

    public void Move(Piece piece, Vector2 to)
    {
        Carry(piece, to);
        Player.Release();
        AwaitRest();
    }

    /// <summary>Takes a piece to a place and goes on holding it.</summary>
    public void Carry(Piece piece, Vector2 to)
    {
        Player.Press(Reach(piece));
        if (piece.InScrollRect)
        {
            Player.MoveTo(Player.Position + Pull);
        }

        Player.Glide(Puzzle.Table.ToWorld(to), frames: 3);
    }

    /// <summary>The points that a hand passes to lay a piece from the tray in its place: press, pull, drop.</summary>
    public Vector2[] WayToItsPlace(Piece piece)
    {
        var from = Reach(piece);
        return [from, from + Pull, Puzzle.Table.ToWorld(Puzzle.GetGoal(piece) + (SlipPixels / Puzzle.PieceSize))];
    }

    /// <summary>Where the piece is on the screen, once the tray has been scrolled to it.</summary>
    public Vector2 Reach(Piece piece)
    {
        var tray = GameLayoutManager.Instance.Scrollrect;
        if (piece.InScrollRect && Pointer.HitTest(piece.WorldRect.Center) != tray)
        {
            tray.Position += (tray.WorldRect.Center.Y - piece.WorldRect.Center.Y) / tray.WorldScale.Y;
        }

        return piece.WorldRect.Center;
    }

    public void AwaitRest()
    {
        game.Step();
        game.RunUntil(() => !Manager.PiecesExistInProcessingBatch);
    }

    private static PuzzleInfo? AnyPicture() => CategoryXmlHelper.CategoryInfoList
        .SelectMany(category => category.PuzzleInfoList)
        .FirstOrDefault(SaveAndLoadManager.Instance.IsPuzzleImageAvailable);

    private void AwaitOpening()
    {
        game.RunUntil(() => Manager.IsCreatingPuzzlePiecesProcess);
        game.RunUntil(() => !Manager.IsCreatingPuzzlePiecesProcess);
    }
}
