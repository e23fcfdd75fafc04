namespace Orvanta.Game.Puzzles.Model;

// The board's size. Pieces live in table space, whose unit is a cell, so a new size only rescales one node.
public sealed partial class Puzzle
{
    private const float Percent = 100;

    private PuzzleOptions _options = new();
    private Vector2 _boardOffset;

    public static PuzzleOptions CurrentPuzzleOptions => Current._options;

    /// <summary>The side of a cell on the unzoomed board, in pixels.</summary>
    public static float PieceSize => Current.Table.Scale.X;

    public static float HalfPieceSize => PieceSize / 2;

    public static float BoardWidth => PieceSize * Current.Columns;

    public static float BoardHeight => PieceSize * Current.Rows;

    /// <summary>The lower left corner of the unzoomed board, on the screen.</summary>
    public static Vector2 BoardOffset { get => Current._boardOffset; set => Current._boardOffset = value; }

    public float PieceSizeInCentimeters => DeviceInfo.PixelsToCentimeters(PieceSize);

    /// <summary>The node of table space, and the parent of every loose piece and every group.</summary>
    public Node Table { get; } = new() { Name = "Pieces", Size = Vector2.Zero, IgnoresPointer = true };

    /// <summary>The board in table space.</summary>
    public Rect Board => Rect.Around(Vector2.Zero, new Vector2(Columns, Rows));

    private static Puzzle Current => PuzzleManager.Instance.Puzzle;

    /// <summary>The size of a cell with which the board fills the room but for its free space.</summary>
    public static float FitPieceSize(PuzzleOptions options, Vector2 room) =>
        (room.X / room.Y > options.Ratio ? room.Y / options.Rows : room.X / options.Columns)
        * (1 - (options.FreeBoardSpacePercentage / Percent));

    /// <summary>Sizes the board for the table, which must be at rest. Pieces keep their places on the board.</summary>
    public void FitToTable()
    {
        var layout = GameLayoutManager.Instance;
        var room = new Vector2(layout.TableHolderWidth, layout.TableHolderHeight);
        Table.Scale = new Vector2(FitPieceSize(_options, room));
    }

    /// <summary>A point in table space as a share of the board: (0, 0) is its lower left corner.</summary>
    public Vector2 CalcRelativePosition(Vector2 position) => (position - Board.Min) / Board.Size;

    /// <summary>The point in table space of a share of the board.</summary>
    public Vector2 CalcAbsolutePosition(float x, float y) => Board.Min + (new Vector2(x, y) * Board.Size);

    /// <summary>Where a piece lies in the finished picture, in table space.</summary>
    public Vector2 GetGoal(Piece piece) => new(Board.Min.X + piece.Column - 0.5f, Board.Max.Y - piece.Row + 0.5f);
}
