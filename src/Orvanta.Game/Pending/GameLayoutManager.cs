/*
 * Gives callers a puzzle table of fixed measures, with nodes that are created together with the
 * manager and stay the same for its lifetime. The calls that show, hide, reset or remove things
 * have no effect.
 */
namespace Orvanta.Game.Pending;

public sealed class GameLayoutManager : Singleton<GameLayoutManager>
{
    /// <summary>
    /// Handlers are discarded on subscribing, so none is ever called.
    /// </summary>
    public event Action<float>? BoardResized { add { } remove { } }
    public Node TableHolder { get; } = new();
    public Zoomer Zoomer { get; } = new();
    public ScrollView Scrollrect { get; } = new(new Column());
    public Node ScrollrectPiecesLayout => Scrollrect.Content;
    public float FreeSpaceAroundPuzzlePercentage => 15;
    public float TableHolderWidth => 900;
    public float TableHolderHeight => 800;
    /// <summary>
    /// Accepts every point, even one beyond the table's width and height.
    /// </summary>
    public bool WithInTableHolderBoundaries(Vector2 point) => true;
    public Vector3 GetPositionUpperLeftUiElement() => default;
    public void InitializeNewGameCanvas() { }
    /// <summary>
    /// The puzzle fits itself to the table; no reference to it is kept here.
    /// </summary>
    public void CreatePuzzleBoard(Puzzle puzzle) => puzzle.FitToTable();
    public void RemovePuzzleBoard() { }
    public void RemoveLoadingIcon() { }
    public void ResetTableHolder() { }
    public void SetTableHolderActive(bool active) { }
    public void SetZoomActive(bool active) { }
    public void SetPuzzleBoardActive(bool active) { }
    public void SetVisibilityUpperLeftElement(bool visible) { }
    public void SetScrollRectVerticalPosition(float position) { }
    public void SetTarvosBackgroundImageScale(float scale) { }
}
