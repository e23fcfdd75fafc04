namespace Orvanta.Game.Puzzles.Model;

/// <summary>The open puzzle: its pieces, its groups and its tray.</summary>
public sealed partial class Puzzle
{
    private Piece[] _pieces = [];

    /// <summary>The id of this game, after which its file is named.</summary>
    public string ID { get; internal set; } = "";

    public string ImageId => CurrentPuzzleOptions.ImageID;

    public string CategoryID => CurrentPuzzleOptions.CategoryID;

    public int Columns => CurrentPuzzleOptions.Columns;

    public int Rows => CurrentPuzzleOptions.Rows;

    public int PieceCount => Rows * Columns;

    public PuzzleShape PuzzleShape => CurrentPuzzleOptions.PuzzleShape;

    public PuzzleMode PuzzleMode { get; internal set; }

    public bool MagneticGrid => PuzzleMode is PuzzleMode.MagneticGrid or PuzzleMode.MagneticGridKids;

    public bool PieceRotation { get; private set; }

    public Texture? ImgTexture { get; private set; }

    /// <summary>How far from its place beside a piece a neighbour may lie and still join, in cells.</summary>
    public float SnapRange { get; internal set; }

    /// <summary>Every piece, row by row; empty while no puzzle is open.</summary>
    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>The groups, from the back to the front.</summary>
    public List<Parent> Parents { get; } = [];

    /// <summary>Every piece in the tray, from the top down.</summary>
    public List<Piece> ScrollRectPieces { get; } = [];

    /// <summary>The pieces of the tray that its filter shows.</summary>
    public IEnumerable<Piece> ScrollViewPieces => ScrollRectPieces.Where(piece => piece.Slot!.Active);

    /// <summary>The pieces that lie on the table by themselves and can still be moved.</summary>
    public List<Piece> OrphanPieces =>
        [.. _pieces.Where(piece => piece is { HasParent: false, InScrollRect: false, Placed: false })];

    public int MovesMade
    {
        get;
        internal set
        {
            field = value;
            ScreenRequests.Current.RaiseMovesChanged(value);
        }
    }

    /// <summary>Seconds played before the game was last opened.</summary>
    public float TimePlayed { get; internal set; }

    public bool PuzzleConfigurationInitialized { get; private set; }

    public bool HasActivePuzzleInstance => PuzzleManager.Instance.PuzzleCreated && PuzzleConfigurationInitialized;

    /// <summary>-1 while no puzzle is open.</summary>
    public int NumPlaced => _pieces.Length == 0 ? -1 : _pieces.Count(piece => piece.Placed);

    public bool IsPuzzleFinished => PuzzleMode == PuzzleMode.MagneticGridKids
        ? GetNumberOfPiecesPlacedAtPlayground() == PieceCount
        : Parents is [var only] && only.NumberOfPieces() == PieceCount;

    public int Progress => PuzzleProgress.Percent(
        PuzzleMode, PieceCount, Math.Max(0, NumPlaced), Parents.Sum(group => group.NumberOfPieces()), Parents.Count);

    /// <summary>The two digits of the top left piece's shape set.</summary>
    internal string StartPiece { get; set; } = "";

    /// <summary>Columns and rows count from 1 at the top left.</summary>
    public Piece this[int column, int row] => _pieces[((row - 1) * Columns) + column - 1];

    /// <summary>-1 while no puzzle is open.</summary>
    public int GetNumberOfPiecesPlacedAtPlayground() => NumPlaced;

    public void IncreaseMoveCount()
    {
        MovesMade++;
        DebugManager.Log(
            DebugManager.DebugPrefix.MoveCount, "Increased movecount to", MovesMade, DebugManager.LogType.Normal);
    }

    /// <summary>Writes the game unless nothing changed, it is being written, or it is still being opened.</summary>
    public void Save() => PuzzleManager.Instance.Saver.Save();

    /// <summary>Writes the finished game and closes its file.</summary>
    public void SavePuzzleAfterFinish() => PuzzleManager.Instance.Saver.SavePuzzleAfterFinish();

    public int GetNumberOfScrollRectPieces() => ScrollRectPieces.Count;

    public int GetNumberOfEdgePiecesInScrollRect() => ScrollRectPieces.Count(piece => piece.MyType == Piece.Type.EDGE);

    public int GetNumberOfVisiblePiecesInScrollRect() => ScrollViewPieces.Count();

    /// <summary>The slot of a shown tray piece, counting from 1.</summary>
    public Node? GetTransformOfPieceInScrollRect(int pieceNumber) =>
        ScrollViewPieces.ElementAtOrDefault(pieceNumber - 1)?.Slot;

    /// <summary>Negative infinity when the tray shows fewer pieces.</summary>
    public Vector3 GetWorldPositionOfPieceInScrollRect(int pieceNumber) =>
        GetTransformOfPieceInScrollRect(pieceNumber)?.WorldPosition ?? Vector3.NegativeInfinity;
}
