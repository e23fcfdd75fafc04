namespace Orvanta.Game.Puzzles.Play;

/// <summary>Keeps the tray's slots and the puzzle's list of tray pieces in step.</summary>
internal sealed class Tray(PuzzleManager manager)
{
    /// <summary>How far from a press a piece is looked for, as a share of the screen's height.</summary>
    private const float ProbeShare = 0.08f;

    public static ScrollView View => GameLayoutManager.Instance.Scrollrect;

    private static Node Slots => GameLayoutManager.Instance.ScrollrectPiecesLayout;

    private List<Piece> Pieces => manager.Puzzle.ScrollRectPieces;

    public Piece? PieceAt(Vector2 point)
    {
        var offset = ProbeShare * Display.Height;
        return LocatePieceHelper.RayCastScrollrectPiece(manager.Puzzle, point, offset)
            ?? LocatePieceHelper.RayCastScrollrectPiece(manager.Puzzle, point, 2 * offset);
    }

    public void Add(Piece piece) => Insert(piece, Pieces.Count);

    /// <summary>Puts a piece before the first shown one whose slot reaches down to the screen point.</summary>
    public void InsertScrollRectPiece(Piece piece, Vector2 point)
    {
        Slots.LayOutNow();
        var next = Pieces.FindIndex(other => other.Slot!.Active && other.Slot.WorldRect.Min.Y <= point.Y);
        Insert(piece, next < 0 ? Pieces.Count : next);
    }

    /// <summary>Hands a piece over to the table, where it is on the screen.</summary>
    public void Remove(Piece piece)
    {
        Pieces.Remove(piece);
        piece.ExitScrollRect(manager.Puzzle.Table);
        SnapHelper.AddPieceToSnapOrder(piece);

        manager.AfterExitScrollRect(piece);
    }

    public void Filter(ScrollRectPieceSortMode mode) => Pieces.ForEach(piece => Show(piece, mode));

    private static void Show(Piece piece, ScrollRectPieceSortMode mode) =>
        piece.Slot!.Active = mode != ScrollRectPieceSortMode.EdgePiecesOnly || piece.MyType == Piece.Type.EDGE;

    private void Insert(Piece piece, int index)
    {
        var slot = new TraySlot(piece);
        Slots.Children.Add(slot);
        if (index < Pieces.Count)
        {
            slot.SiblingIndex = Pieces[index].Slot!.SiblingIndex;
        }

        Pieces.Insert(index, piece);
        Show(piece, manager.PieceSortMode);
        manager.AfterEnterScrollRect(piece);
    }
}
