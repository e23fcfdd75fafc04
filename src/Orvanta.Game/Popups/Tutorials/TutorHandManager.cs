/*
 * Decides which tutorial comes next, when it starts and when it ends. OnStart creates the hand and
 * subscribes to the game's events; these lead to RequestStart, which asks GetNextTutorial for a
 * candidate and starts a routine that waits, asks again and runs the script. StopCurrentTutorial
 * clears what a script has set, and SetTutorialFinished saves the mark, stops and requests the
 * next. At most one tutorial is active and one wait is running, guarded by IsATutorialActive and
 * WaitingBeforeStarting.
 */
namespace Orvanta.Game.Popups.Tutorials;

/// <summary>
/// Teaches the controls of the play screen and of the puzzle options with a drawn hand, one tutorial at a time,
/// until the player has done what each teaches. The hand takes no clicks, so play goes on beneath it.
/// </summary>
public sealed partial class TutorHandManager : Component
{
    public const float DELAY_FOR_TUTORIAL_START = 3.0f;
    public const float DELAY_FOR_FIRSTTUTORIAL_START = 1.0f;

    private const float DelayAfterScreenOrPiece = 6;
    private const float FirstDelayAfterScreenOrPiece = 2;
    private const float DelayOnOptionsPanel = 0.3f;
    private const float HandDepth = -3000;

    /// <summary>
    /// True until the first delay is taken; TakeDelay clears it.
    /// </summary>
    private bool _firstStart = true;
    /// <summary>
    /// How far a staged tutorial has come: 0 before it starts, 1 at the settings button, 2 inside
    /// the menu, 3 finished.
    /// </summary>
    private int _tutorialStep;
    private float _scrollrectVerticalPositionOnBegin;
    /// <summary>
    /// Whether ScrollrectSwiped is subscribed, so that it is removed just once.
    /// </summary>
    private bool _isListeningToTray;

    /// <summary>What the tutorials point at in windows of others.</summary>
    public static TutorialTargets Targets => PerGame<TutorialTargets>.Value;

    /// <summary>
    /// Static for callers, but the value is held per game in Flags.
    /// </summary>
    public static bool IsATutorialActive
    {
        get => PerGame<Flags>.Value.IsActive;
        set => PerGame<Flags>.Value.IsActive = value;
    }

    /// <summary>Makes every tutorial count as done, for the automatic play.</summary>
    public static bool BlockTutorial
    {
        get => PerGame<Flags>.Value.IsBlocked;
        set => PerGame<Flags>.Value.IsBlocked = value;
    }

    public Tutorial CurrentTutorial { get; set; } = Tutorial.None;

    /// <summary>
    /// The tutorial stopped last. Handlers use it to recognise events that arrive after the hand
    /// has gone; StartTutorial clears it before a new script.
    /// </summary>
    public Tutorial PreviousTutorial { get; set; } = Tutorial.None;

    /// <summary>
    /// True while StartTutorial counts down, which turns further requests away.
    /// </summary>
    public bool WaitingBeforeStarting { get; set; }

    /// <summary>The layer of the hand, in front of everything.</summary>
    public Canvas Layer { get; } = new() { Name = "Tutorials", Z = HandDepth, IgnoresPointer = true };

    public HandManager? Hand { get; private set; }

    /// <summary>
    /// Reading this has an effect: it spends the short first delay, so it gives 1 only if no delay
    /// was taken before, and 3 after that.
    /// </summary>
    public float DelayBeforeTutorStart => TakeDelay(DELAY_FOR_TUTORIAL_START, DELAY_FOR_FIRSTTUTORIAL_START);

    /// <summary>
    /// With the options popup on top the conditions of the table do not apply. Otherwise the puzzle
    /// must be unfinished, no popup open, the play screen current and no countdown running.
    /// </summary>
    public bool AllowedToStartTutorial => !IsATutorialActive
        && (Windows.CurrentActivePopupWindow == WindowPanel.PopupPuzzleOptions
            || (!Play.IsPuzzleFinished
                && !Windows.IsPopupOpen
                && MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle
                && !WaitingBeforeStarting));

    private static WindowScreenManager Windows => WindowScreenManager.Instance;

    private static PuzzleManager Play => PuzzleManager.Instance;

    private static Puzzle Puzzle => Play.Puzzle;

    private static bool IsIdleTable => !Windows.IsWindowOrPopupOpened;

    public Tutorial GetNextTutorial()
    {
        // Leaves out players who came by an update: a fifth start with first install 10 and
        // current version 12 gets no tutorials, while 12 and 12 does, and a first start passes in
        // any case.
        if (PlayerSettings.AppStartCount != 1
            && PlayerSettings.BuildVersionFirstInstall < PlayerSettings.currentBuildVersion)
        {
            return Tutorial.None;
        }

        if (!AllowedToStartTutorial || BlockTutorial)
        {
            return Tutorial.None;
        }

        // Comes before the check of the screen because the options popup can be open away from the
        // play screen.
        if (!IsTutorialFinished(Tutorial.MagneticGridInfo)
            && Windows.CurrentActivePopupWindow == WindowPanel.PopupPuzzleOptions
            && Targets.IsShowingPuzzleOptions())
        {
            return Tutorial.MagneticGridInfo;
        }

        if (MenuManager.Instance.CurrentScreen != ScreenType.PlayPuzzle)
        {
            return Tutorial.None;
        }

        return NextOnTable();
    }

    public void StopCurrentTutorial()
    {
        // A second stop must not run on, or it would overwrite PreviousTutorial with None.
        if (!IsATutorialActive)
        {
            return;
        }

        IsATutorialActive = false;
        (PreviousTutorial, CurrentTutorial) = (CurrentTutorial, Tutorial.None);
        Hand?.DisableHand();
        (_follow, _tap) = (null, null);
        ZoomHint.Active = false;
    }

    public void StopCurrentAnimation()
    {
        Hand?.Hide();
        Hand?.Node.Active = false;
    }

    public void SetTutorialFinished(Tutorial tutorial, bool finishedByUser)
    {
        // The order matters: the mark is saved so that this tutorial is not chosen again, and the
        // stop makes a new start allowed before it is requested.
        SaveStatusOfTutorial(tutorial, true);
        StopCurrentTutorial();
        RequestStart(DELAY_FOR_TUTORIAL_START, DELAY_FOR_FIRSTTUTORIAL_START);
    }

    public void SetCurrentTutorialFinished(bool finishedByUser) => SetTutorialFinished(CurrentTutorial, finishedByUser);

    /// <summary>The options window moved to its options (true) or away from them.</summary>
    public void OnChangePuzzleOptionsPopupPanel(bool showsOptions)
    {
        if (TutorialsFinished)
        {
            return;
        }

        if (!showsOptions)
        {
            StopCurrentTutorial();
            return;
        }

        // Uses its own delay of 0.3 seconds and leaves the short first delay for the table.
        StartRoutine(StartTutorial(GetNextTutorial(), DelayOnOptionsPanel));
    }

    protected override void OnCreate()
    {
        TutorialWindow.AddAll(WindowScreenManager.Instance);
        Node.Children.Add(Layer);
        Layer.Children.Add(ZoomHint);
    }

    protected override void OnStart()
    {
        // Without the setup below Hand stays null and no event arrives, which is why the scripts
        // check for a hand.
        if (TutorialsFinished || AppSettings.VideoRecordingAppVersion)
        {
            return;
        }

        // Marked done from the start, so NextOnTable passes over it.
        SaveStatusOfTutorial(Tutorial.MoveAllFromBoardToScrollrect, true);
        var handRoot = HandManager.CreateHand();
        Layer.Children.Add(handRoot);
        Hand = handRoot.GetComponent<HandManager>();
        MenuManager.Instance.OnAfterScreenTransformation += ScreenTransformation;
        Play.OnUserIsPlaying += UserIsPlaying;
        MenuManager.Instance.OnTutorialAction += GeneralTutorialAction;
        Windows.OnOpenPopup += OnOpenPopup;
        Windows.OnClosePopup += OnClosePopup;
        Play.OnPieceExitsScrollrect += PieceExitsScrollrect;
        Targets.PuzzleOptionsPanelChanged += OnChangePuzzleOptionsPopupPanel;
        // This event and the two below serve a single tutorial each, so they are left alone when
        // it is already done.
        if (!IsTutorialFinished(Tutorial.EdgePieceButton))
        {
            Play.OnSortModeScrollrectChange += EdgePieceButtonPressed;
        }

        if (!IsTutorialFinished(Tutorial.Zoom))
        {
            GameLayoutManager.Instance.Zoomer.OnChangingZoomingStatus += OnChangeZoomStatus;
            Zoomer.OnChangingZoomScale += OnChangeZoomScale;
        }

        if (!IsTutorialFinished(Tutorial.ScrollrectSwipeUp))
        {
            _isListeningToTray = true;
            GameLayoutManager.Instance.Scrollrect.Scrolled += ScrollrectSwiped;
        }

        (CurrentTutorial, PreviousTutorial) = (Tutorial.None, Tutorial.None);
    }

    protected override void OnPause(bool isPaused)
    {
        // Only the pause acts; coming back starts nothing here.
        if (isPaused)
        {
            StopCurrentTutorial();
        }
    }

    protected override void OnQuit() => StopCurrentTutorial();

    private Tutorial NextOnTable()
    {
        // The order of the checks is the order of priority: the first tutorial that is due and
        // whose conditions hold is taken.
        bool Due(Tutorial tutorial) => !IsTutorialFinished(tutorial);
        if (Due(Tutorial.MoveAllFromScrollrectToBoard) && Puzzle.GetNumberOfScrollRectPieces() > 2 && IsIdleTable)
        {
            return Tutorial.MoveAllFromScrollrectToBoard;
        }

        if (Due(Tutorial.MoveAllFromBoardToScrollrect) && Puzzle.OrphanPieces.Count > 2 && IsIdleTable)
        {
            return Tutorial.MoveAllFromBoardToScrollrect;
        }

        // The guards are tried from the top. With the drag done and 5 visible pieces, the swipe is
        // passed over and the edge button is tried next.
        return true switch
        {
            _ when Due(Tutorial.ScrollrectDragPieceOut) => Tutorial.ScrollrectDragPieceOut,
            _ when Due(Tutorial.ScrollrectSwipeUp) && Puzzle.GetNumberOfVisiblePiecesInScrollRect() > 5 =>
                Tutorial.ScrollrectSwipeUp,
            _ when Due(Tutorial.EdgePieceButton) && GameLayoutManager.Instance.EdgePieceSelectionButton.Active =>
                Tutorial.EdgePieceButton,
            _ when Due(Tutorial.TimeMovesSwitch) && Play.IsPlaying => Tutorial.TimeMovesSwitch,
            _ when Due(Tutorial.BackgroundPreview) && IsIdleTable => Tutorial.BackgroundPreview,
            _ when Due(Tutorial.Zoom) && Puzzle.OrphanPieces.Count >= 1 && IsIdleTable
                && !PlayerSettings.IsMagnifyingGlassEnabled => Tutorial.Zoom,
            _ => Tutorial.None,
        };
    }

    /// <summary>The first request of a run waits the shorter time.</summary>
    private float TakeDelay(float usual, float first)
    {
        var delay = _firstStart ? first : usual;
        _firstStart = false;
        return delay;
    }

    /// <summary>
    /// Both arguments are worked out at once, so the first delay is spent even if StartTutorial
    /// then gives up.
    /// </summary>
    private void RequestStart(float usual, float first) =>
        StartRoutine(StartTutorial(GetNextTutorial(), TakeDelay(usual, first)));

    private Routine StartTutorial(Tutorial tutorial, float delayBeforeStart)
    {
        // The tutorial passed in only decides whether waiting is worth it; the one that runs is
        // chosen after the delay.
        if (WaitingBeforeStarting || tutorial == Tutorial.None || IsATutorialActive)
        {
            yield break;
        }

        WaitingBeforeStarting = true;
        yield return Wait.Seconds(delayBeforeStart);
        // Must be cleared before the next line, since on the table GetNextTutorial gives None
        // while this is true.
        WaitingBeforeStarting = false;
        var next = GetNextTutorial();
        if (next == Tutorial.None)
        {
            yield break;
        }

        (_tutorialStep, CurrentTutorial, PreviousTutorial) = (0, Tutorial.None, Tutorial.None);
        // The reset above has to come first, as the script sets the step and the current tutorial
        // itself.
        yield return Wait.For(RunScript(next));
    }

    /// <summary>
    /// Holds the two static properties' values, one instance per game through PerGame.
    /// </summary>
    private sealed class Flags
    {
        public bool IsActive { get; set; }

        public bool IsBlocked { get; set; }
    }
}
