/*
 * Shows a finished game on one of two prepared layouts, chosen by whether the puzzle is square.
 * SetPuzzleInformation has to run before Show, which fills the chosen layout from the stored
 * records and starts a routine that loads the picture. Disabling the popup stops that routine and
 * frees the pictures of both layouts.
 */
namespace Orvanta.Game.Popups.FinishedPuzzle;

/// <summary>The card of a finished game from the hall of fame: its finish picture, time, moves and pieces.</summary>
public sealed class FinishedPuzzlePopup : PopupWindow
{
    private const float CardWidth = 1040;
    private const float SquareSide = 520;
    private static readonly Vector2 RectangleSize = new(600, 400);

    private readonly FinishedPuzzleLayout _square;
    private readonly FinishedPuzzleLayout _rectangle;
    private RoutineHandle? _loading;

    public FinishedPuzzlePopup()
        : base(WindowPanel.PopupFinishedPuzzle, "FinishedPuzzle.Title", CardWidth)
    {
        _square = new FinishedPuzzleLayout(new Vector2(SquareSide), ShareFinishedPuzzle) { Name = "SquareLayout" };
        _rectangle = new FinishedPuzzleLayout(RectangleSize, ShareFinishedPuzzle) { Name = "RectangleLayout" };
        Body.Children.Add([_square, _rectangle]);
    }

    public PuzzleInfo? PuzzleInfo { get; private set; }

    public PuzzleInstanceOverviewData? SavedPuzzleInfo { get; private set; }

    /// <summary>Keeps the records only when both are given.</summary>
    public void SetPuzzleInformation(PuzzleInfo? puzzleInfo, PuzzleInstanceOverviewData? savedPuzzleInfo)
    {
        // A half-given pair is ignored and the earlier records stay, so a puzzle is not joined to
        // the game of another call.
        if (puzzleInfo is not null && savedPuzzleInfo is not null)
        {
            (PuzzleInfo, SavedPuzzleInfo) = (puzzleInfo, savedPuzzleInfo);
        }
    }

    public override void Show(bool animated)
    {
        base.Show(animated);
        OpenPuzzleFinishedPopup();
    }

    public void OpenPuzzleFinishedPopup()
    {
        (_square.Active, _rectangle.Active) = (false, false);
        if (PuzzleInfo is null || SavedPuzzleInfo is not { } game)
        {
            // Without records both layouts stay hidden and the title keeps its text.
            return;
        }

        var layout = PuzzleInfo.IsSquare ? _square : _rectangle;
        Title.Text = game.Title;
        layout.Fill(game);
        layout.Active = true;
        // A load still running for an earlier game could otherwise put its picture in after this
        // one's.
        _loading?.Stop();
        _loading = StartRoutine(ShowScreenshot(layout, game.ScreenshotFilename));
    }

    public override void Hide(bool animated, bool playAudio)
    {
        if (animated)
        {
            // The animated way out goes through the animator, so playAudio counts only when the
            // popup closes at once.
            ClosePuzzleFinishedPopup();
        }
        else
        {
            base.Hide(animated, playAudio);
        }
    }

    public void ClosePuzzleFinishedPopup() => Animator.Disable(instantly: false);

    public void ShareFinishedPuzzle()
    {
        AudioManager.Instance.PlayButtonClick();
        if (SavedPuzzleInfo is { } game)
        {
            // Shares the stored file found by the puzzle's id, not the texture on the card, so it
            // need not wait for the picture to load.
            ServiceRequests.Current.SharePictureFile(
                Screenshot.PicturePath(game.PuzzleID), ShareName.FromTitle(game.Title));
        }
    }

    protected override void OnDisable()
    {
        // Stopped before the release, so that a late load cannot put a picture into a layout that
        // has just been emptied.
        _loading?.Stop();
        _square.Release();
        _rectangle.Release();
    }

    // The card appears first; the picture follows as soon as it is read.
    private static Routine ShowScreenshot(FinishedPuzzleLayout layout, string fileName)
    {
        yield return Wait.Frame;
        var loading = SaveAndLoadManager.Instance.LoadScreenShotAsync(fileName);
        yield return Wait.For(loading);
        // The result is read after the wait, when the task is done, so reading it does not hold up
        // the frame.
        layout.Show(loading.Result);
    }
}
