/*
 * Runs the victory screen, from taking in a finished game's result to leaving for the menus.
 * Callers hand the result over through StorePuzzleResult and SetPuzzleResult, and
 * GoToPuzzleFinishedScreen switches to the screen, resets the leaderboard area and starts loading
 * the picture. ScreenState carries the progress of posting a score and loading the leaderboard
 * from one visit to the next: the process methods write it, and OfferLeaderBoard picks up from it
 * when the screen opens. The picture is read from the active puzzle, so the screen must be opened
 * before one of the exits cleans that puzzle up.
 */
namespace Orvanta.Game.Screens.Victory;

/// <summary>
/// The victory screen: the finished picture, this game's result beside the personal best of its piece count, and the
/// ways back to the menus. The bests are stored the moment a puzzle is finished.
/// </summary>
public sealed class PuzzleFinishedManager : BaseUiManager<PuzzleFinishedManager>
{
    /// <summary>The longest side the picture is decoded at; the screen never shows it larger.</summary>
    private const int PictureSide = 2048;

    /// <summary>
    /// The latest picture load, kept so that a newer one can stop it; null until the first picture
    /// is asked for.
    /// </summary>
    private RoutineHandle? _pictureLoading;

    public enum PuzzleFinishedScreenState
    {
        Idle = 0,
        IsPostingScore = 1,
        ScorePosted = 2,
        IsLoadingLeaderBoard = 3,
        LeaderBoardLoaded = 4,
        ErrorPostingScore = 5,
        ErrorLoadingLeaderBoard = 6,
    }

    /// <summary>
    /// Built at the first read and kept, so the screen registered in OnCreate is the same object
    /// that later receives results and pictures.
    /// </summary>
    public VictoryScreen View => field ??= new VictoryScreen(this);

    /// <summary>
    /// Opening the screen does not reset this, so a state reached while the player was elsewhere is
    /// still there for OfferLeaderBoard.
    /// </summary>
    public PuzzleFinishedScreenState ScreenState { get; private set; }

    /// <summary>The piece count of the result shown last.</summary>
    public int PieceCount { get; private set; }

    private static bool IsLeaderBoardEnabled => AppSettingsReader.WsSettings.leaderboardEnabled;

    private LeaderBoardArea LeaderBoard => View.LeaderBoard;

    /// <param name="timePlayed">In whole seconds.</param>
    public void StorePuzzleResult(int pieceCount, int timePlayed, int moveCount, int score) =>
        PersonalBests.Offer(pieceCount, new PersonalBests.Result(score, timePlayed, moveCount));

    /// <summary>Shows the result beside the best, which already counts this result.</summary>
    public void SetPuzzleResult(int pieceCount, float timePlayed, int moveCount, int score)
    {
        PieceCount = pieceCount;
        // The cast drops the fraction, as bests are kept in whole seconds: 75.9 is compared as 75,
        // while the view still gets 75.9 for this game's own time.
        var best = PersonalBests.Of(pieceCount, new(score, (int)timePlayed, moveCount));
        View.ShowResult(pieceCount, timePlayed, moveCount, score, best);
    }

    public void GoToPuzzleFinishedScreen() => GoToPuzzleFinishedScreenTarvos();

    public void GoToPuzzleFinishedScreenTarvos()
    {
        MenuManager.Instance.GoToScreen(ScreenType.Victory);
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        (LeaderBoard.ErrorPanel.Active, LeaderBoard.Rows.Active) = (false, false);
        LeaderBoard.Active = IsLeaderBoardEnabled;
        // The spinner starts together with the area and turns until a later step calls
        // ToggleSpinner(false).
        SetSpinnerTarvos(IsLeaderBoardEnabled);
        View.SetCaptions();
        // The view is reused between games, so rows left from an earlier visit have to go before
        // new ones come.
        LeaderBoard.Rows.DestroyChildren();
        ShowPicture(PuzzleManager.Instance.Puzzle.ImageId);
        if (IsLeaderBoardEnabled)
        {
            OfferLeaderBoard();
        }
    }

    public void GoToHomeScreen()
    {
        PuzzleManager.Instance.CleanUpActivePuzzle();
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        // The switch to the main menu is handed over as the callback, so it happens when
        // OfferInterstitial calls it. GoToCategoryScreen passes null instead and switches by
        // itself.
        ServiceRequests.Current.OfferInterstitial(
            InterstitialMoments.StopPlaying, () => MenuManager.Instance.GoToScreen(ScreenType.MainMenu));
    }

    /// <summary>The category screen comes at once, even when an advert is shown over it.</summary>
    public void GoToCategoryScreen()
    {
        PuzzleManager.Instance.CleanUpActivePuzzle();
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        ServiceRequests.Current.OfferInterstitial(InterstitialMoments.StopPlaying, null);
        MenuManager.Instance.GoToScreen(ScreenType.SelectCategory);
    }

    public void GoToLeaderBoardScreen()
    {
        PuzzleManager.Instance.CleanUpActivePuzzle();
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
    }

    public void SignIn() => StartRoutine(SignInBackground());

    public void LoadWorldLeaderBoard() => ScreenState = PuzzleFinishedScreenState.IsLoadingLeaderBoard;

    /// <summary>Nothing to resubmit to while no leaderboard service is connected.</summary>
    public void ResubmitScore() { }

    public void ProcessPostToLeaderBoard(int? errorCode)
    {
        // Only 0 counts as success; a null code is handled as a failed post, like any other
        // number.
        if (errorCode is not 0)
        {
            ProcessError(PuzzleFinishedScreenState.ErrorPostingScore);
            return;
        }

        // With the victory screen still in front the state goes straight on to loading. Otherwise
        // it rests at ScorePosted, which OfferLeaderBoard turns into IsLoadingLeaderBoard at the
        // next visit.
        ScreenState = MenuManager.Instance.CurrentScreen == ScreenType.Victory
            ? PuzzleFinishedScreenState.IsLoadingLeaderBoard
            : PuzzleFinishedScreenState.ScorePosted;
    }

    /// <summary>
    /// Being an iterator, it does nothing until it is run as a routine. With no rows the row panel
    /// keeps its state and just the spinner stops.
    /// </summary>
    public Routine FinishLoadingLeaderBoard(int playerIndex, int totalRowCount)
    {
        if (totalRowCount > 0)
        {
            LeaderBoard.Rows.Active = true;
        }

        ToggleSpinner(false);
        yield return Wait.EndOfFrame;
    }

    public void CreateDotsSeparator() => LeaderBoard.AddDotsSeparator();

    public void ProcessError(PuzzleFinishedScreenState state)
    {
        ScreenState = state;
        LeaderBoard.ErrorPanel.Active = true;
        ToggleSpinner(false);
        // The two retry buttons exclude each other: ErrorPostingScore shows RetryPost and hides
        // RetryLoad, ErrorLoadingLeaderBoard the reverse. Any other state leaves both as they
        // were.
        if (state is PuzzleFinishedScreenState.ErrorLoadingLeaderBoard or PuzzleFinishedScreenState.ErrorPostingScore)
        {
            LeaderBoard.RetryLoad.Active = state == PuzzleFinishedScreenState.ErrorLoadingLeaderBoard;
            LeaderBoard.RetryPost.Active = state == PuzzleFinishedScreenState.ErrorPostingScore;
        }
    }

    public void ToggleSpinner(bool enable) => LeaderBoard.SpinnerPanel.Active = enable;

    protected override void OnCreate()
    {
        MenuManager.Instance.AddScreen(ScreenType.Victory, View);
        // The hall of fame tiles fill and open this popup, which works only once it is registered
        // here. The popup itself is made when it is first needed.
        WindowScreenManager.Instance.AddWindow(WindowPanel.PopupFinishedPuzzle, () => new FinishedPuzzlePopup());
    }

    private void SetSpinnerTarvos(bool enable) => ToggleSpinner(enable);

    private void ShowPicture(string imageId)
    {
        // Without the stop, an older load that ends late could put its picture over the newer one.
        _pictureLoading?.Stop();
        _pictureLoading = StartRoutine(LoadPicture(imageId));
    }

    // A picture that cannot be loaded leaves the one shown before.
    private Routine LoadPicture(string imageId)
    {
        var loading = SaveAndLoadManager.Instance.LoadPuzzleTextureAsync(imageId, PictureSide);
        // Waiting first means that Result is read only after the load has ended.
        yield return Wait.For(loading);
        if (loading.Result is { } picture)
        {
            View.Layout.Show(picture);
        }
    }

    private void OfferLeaderBoard()
    {
        // Both a signed-in player and a connection are needed; if either is missing, the sign-in
        // panel is shown instead.
        if (Authenticator.IsAuthenticated && DeviceInfo.Has4GorWifiEnabled)
        {
            LeaderBoard.SignInPanel.Active = false;
            switch (ScreenState)
            {
                case PuzzleFinishedScreenState.ErrorPostingScore or PuzzleFinishedScreenState.ErrorLoadingLeaderBoard:
                    // Opening the screen has just hidden the error panel and started the spinner,
                    // so the remembered error is applied again to bring the panel back and stop
                    // the spinner.
                    ProcessError(ScreenState);
                    break;
                case PuzzleFinishedScreenState.IsPostingScore:
                    ToggleSpinner(true);
                    break;
                case PuzzleFinishedScreenState.ScorePosted:
                    ScreenState = PuzzleFinishedScreenState.IsLoadingLeaderBoard;
                    break;
            }

            return;
        }

        LeaderBoard.SignInPanel.Active = true;
        ToggleSpinner(false);
        // Limits how often a visit starts the sign-in by itself. The count goes up before the
        // routine starts: with a maximum of 3, counts 0, 1 and 2 start it, and from 3 on the panel
        // alone is shown.
        if (PlayerSettings.LoginGPGSPopupShowCountAfterPuzzleFinished < AppSettings.MaxGameServicesPopupShowCount)
        {
            PlayerSettings.LoginGPGSPopupShowCountAfterPuzzleFinished++;
            StartRoutine(SignInBackground());
        }
    }

    // There is no sign-in service to ask yet.
    private Routine SignInBackground()
    {
        yield return Wait.Frame;
    }
}
