namespace Orvanta.Game.Services.Sharing;

/// <summary>
/// Renders the puzzle with a camera of its own. The finish shot is aimed at the pieces themselves, so it shows the
/// whole picture wherever it was assembled; the share shot takes in the board as well.
/// </summary>
internal static class PictureShot
{
    /// <summary>The share shot keeps this share of the board's height around it, for the frame.</summary>
    private const float BoardRim = 0.04f;

    /// <summary>The cells of every piece on the table, in world space; null while none is there.</summary>
    public static Rect? PictureArea(Puzzle puzzle)
    {
        var cells = puzzle.Pieces.Where(piece => piece.IsOnTable).Select(piece => piece.WorldRect).ToList();
        return cells.Count == 0 || !puzzle.Table.IsActiveInScene
            ? null
            : cells.Aggregate((all, cell) => all.United(cell));
    }

    /// <summary>The board with its frame and every piece on the table; null without a board.</summary>
    public static Rect? BoardArea(Puzzle puzzle)
    {
        var board = GameLayoutManager.Instance.PuzzleBorder;
        if (!board.IsActiveInScene || board.WorldRect.IsEmpty)
        {
            return null;
        }

        var area = board.WorldRect.Inflated(board.WorldRect.Height * BoardRim);
        return PictureArea(puzzle) is { } pieces ? area.United(pieces) : area;
    }

    /// <summary>The height of a picture of that width, in the area's shape.</summary>
    public static int HeightFor(int width, Rect area) =>
        Math.Max(1, (int)Math.Round(width / (double)(area.Width / area.Height), MidpointRounding.AwayFromZero));

    /// <summary>What a camera aimed at the area sees of the subject, in a new texture of that width.</summary>
    public static Texture Take(Node subject, Rect area, int width)
    {
        var camera = new Camera
        {
            Subject = subject,
            Position = area.Center,
            OrthographicSize = area.Height / 2,
            Background = Theme.Ink,
        };
        return camera.Capture(width, HeightFor(width, area));
    }
}
