namespace Orvanta.Game.Puzzles.Model;

/// <summary>What a puzzle is opened with: the picture, the cut, the mode, and any saved game to restore.</summary>
public sealed class PuzzleOptions
{
    private const float RectangleRatio = 1.5f;

    /// <summary>The format of the record that the game was restored from; null for a new game.</summary>
    public int? saveFileVersion { get; set; }

    /// <summary>How much of the table's limiting side stays free around the board.</summary>
    public float FreeBoardSpacePercentage { get; set; }

    public int Columns { get; set; }

    public int Rows { get; set; }

    public int PieceCount { get; set; }

    public string ImageID { get; set; } = "";

    /// <summary>The id of the saved game to restore.</summary>
    public string FilenameXML { get; set; } = "";

    public string CategoryID { get; set; } = "";

    public PuzzleMode PuzzleMode { get; set; }

    public bool PieceRotation { get; set; }

    public bool IsNewPuzzle { get; set; } = true;

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public string Photographer { get; set; } = "";

    public string Location { get; set; } = "";

    public float[]? GPS { get; set; }

    public PuzzleInfo? puzzleInfo { get; set; }

    public PuzzleShape PuzzleShape { get; set; }

    /// <summary>The saved game as it was read for these options, for the opening to take once.</summary>
    internal PuzzleInstanceSerializable? SavedGame { get; set; }

    /// <summary>The board's width over its height.</summary>
    public float Ratio => PuzzleShape == PuzzleShape.Rectangle ? RectangleRatio : 1;

    /// <summary>The options of a new game with a picture, still without its cut and its mode.</summary>
    public static PuzzleOptions Of(PuzzleInfo picture) => new()
    {
        puzzleInfo = picture,
        ImageID = picture.ID,
        CategoryID = picture.CategoryId,
        Title = picture.Title,
        Description = picture.Description,
        Photographer = picture.PhotographerName,
        Location = picture.Location,
        GPS = picture.GPS,
        PuzzleShape = picture.Width == picture.Height ? PuzzleShape.Square : PuzzleShape.Rectangle,
        FreeBoardSpacePercentage = GameLayoutManager.Instance.FreeSpaceAroundPuzzlePercentage,
    };

    /// <summary>Sets the columns and rows that a piece count gives for the shape.</summary>
    public void CutInto(int pieceCount)
    {
        PieceCount = pieceCount;
        Columns = (int)Math.Sqrt(Ratio * pieceCount);
        Rows = (int)(Columns / Ratio);
    }

    public bool Validated() =>
        !string.IsNullOrEmpty(ImageID) && !string.IsNullOrEmpty(CategoryID) && !string.IsNullOrEmpty(Title);
}
