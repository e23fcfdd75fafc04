/*
 * Turns what happens in the game into progress of the tutorials. OnStart subscribes these
 * handlers, and each compares the event with CurrentTutorial, PreviousTutorial and _tutorialStep.
 * When the player does what the showing hand teaches, SetTutorialFinished saves it, stops the hand
 * and asks for the next tutorial; when the player does it unprompted, MarkDone often just saves
 * it. Events that change the screen or close a popup stop the hand first and then request a new
 * start.
 */
namespace Orvanta.Game.Popups.Tutorials;

// What the tutorials listen to.
public sealed partial class TutorHandManager
{
    private const float SwipeMeasureToFinish = 4;
    private const int FewestVisibleTrayPiecesForSwipe = 5;

    private void ScreenTransformation(ScreenType screenType)
    {
        if (TutorialsFinished)
        {
            return;
        }

        // Stopping comes first because AllowedToStartTutorial is false while a tutorial is active.
        StopCurrentTutorial();
        if (screenType == ScreenType.PlayPuzzle && AllowedToStartTutorial)
        {
            RequestStart(DelayAfterScreenOrPiece, FirstDelayAfterScreenOrPiece);
        }
    }

    /// <summary>
    /// A pause in play normally ends the tutorial. The exception is the move-to-board tutorial once
    /// its step is above 0 and the settings menu is open, since its next tap is inside that menu.
    /// </summary>
    private void UserIsPlaying(bool playing)
    {
        if (BlockTutorial)
        {
            StopCurrentTutorial();
        }

        if (playing)
        {
            if (!TutorialsFinished)
            {
                RequestStart(DELAY_FOR_TUTORIAL_START, DELAY_FOR_FIRSTTUTORIAL_START);
            }
        }
        else if (!(CurrentTutorial == Tutorial.MoveAllFromScrollrectToBoard && _tutorialStep > 0
            && Windows.CurrentActivePopupWindow == WindowPanel.InGameSettingsMenu))
        {
            StopCurrentTutorial();
        }
    }

    private void GeneralTutorialAction(string action)
    {
        if (TutorialsFinished)
        {
            return;
        }

        // The order of the first two cases matters: with the hand showing, the press finishes the
        // tutorial and requests the next; otherwise the second case only saves the mark.
        switch (action)
        {
            case TutorialActions.TimeMovesButtonPressed when CurrentTutorial == Tutorial.TimeMovesSwitch && IsATutorialActive:
                SetTutorialFinished(Tutorial.TimeMovesSwitch, true);
                break;
            case TutorialActions.TimeMovesButtonPressed:
                MarkDone(Tutorial.TimeMovesSwitch);
                break;
            case TutorialActions.MovePiecesToPlaygroundButtonPressed:
                StagedAction(Tutorial.MoveAllFromScrollrectToBoard);
                break;
            case TutorialActions.MovePiecesToScrollrectButtonPressed:
                StagedAction(Tutorial.MoveAllFromBoardToScrollrect);
                break;
            // The guard does the work as well as the test: StagedAction runs on each press, and
            // the windows close only if it finished the tutorial.
            case TutorialActions.BackgroundPreviewPressed when StagedAction(Tutorial.BackgroundPreview):
                Windows.CloseAllOpenWindows("unknown source");
                break;
            case TutorialActions.MagneticGridButtonPressed:
                StopCurrentTutorial();
                break;
        }
    }

    /// <summary>Finishes a two-step tutorial whose hand points into the menu; true when it did.</summary>
    private bool StagedAction(Tutorial tutorial)
    {
        // Neither showing now nor the last one stopped, so the player found the button without
        // help.
        if (CurrentTutorial != tutorial && PreviousTutorial != tutorial)
        {
            MarkDone(tutorial);
            return false;
        }

        // Step 2 means the hand is already on the button inside the menu; stage 3 then saves and
        // stops.
        if (_tutorialStep == 2 && IsATutorialActive)
        {
            StartRoutine(Staged(tutorial, 3));
            return true;
        }

        // A tutorial that was stopped earlier is marked done here. One that is still current but
        // short of step 2 stays due.
        if (CurrentTutorial != tutorial)
        {
            MarkDone(tutorial);
        }

        return false;
    }

    private void OnOpenPopup(WindowPanel panel)
    {
        if (panel == WindowPanel.InGameSettingsMenu && IsStaged(CurrentTutorial))
        {
            // The menu that stage 1 pointed to is open, so the hand moves on to the button inside
            // it.
            StartRoutine(Staged(CurrentTutorial, 2));
        }
    }

    private void OnClosePopup(WindowPanel panel)
    {
        StopCurrentTutorial();
        // Asked before RequestStart because that call spends the short first delay even when no
        // tutorial is due.
        if (GetNextTutorial() != Tutorial.None)
        {
            RequestStart(DELAY_FOR_TUTORIAL_START, DELAY_FOR_FIRSTTUTORIAL_START);
        }
    }

    private void PieceExitsScrollrect(Piece piece)
    {
        // The move-to-board button also sends pieces out of the tray, and those must not count as
        // a drag. PreviousTutorial covers pieces that leave after that tutorial has stopped.
        if (TutorialsFinished
            || CurrentTutorial == Tutorial.MoveAllFromScrollrectToBoard
            || (CurrentTutorial == Tutorial.None && PreviousTutorial == Tutorial.MoveAllFromScrollrectToBoard))
        {
            return;
        }

        if (CurrentTutorial == Tutorial.ScrollrectDragPieceOut && IsATutorialActive)
        {
            SetTutorialFinished(Tutorial.ScrollrectDragPieceOut, true);
        }
        else
        {
            MarkDone(Tutorial.ScrollrectDragPieceOut);
        }

        // NextOnTable offers the swipe only with more than 5 visible pieces, so at 5 or fewer a
        // showing swipe is withdrawn without being marked done.
        if (CurrentTutorial == Tutorial.ScrollrectSwipeUp && IsATutorialActive
            && Puzzle.GetNumberOfVisiblePiecesInScrollRect() <= FewestVisibleTrayPiecesForSwipe)
        {
            StopCurrentTutorial();
        }

        if (AllowedToStartTutorial)
        {
            RequestStart(DelayAfterScreenOrPiece, FirstDelayAfterScreenOrPiece);
        }
    }

    private void EdgePieceButtonPressed(ScrollRectPieceSortMode sortButtonMode, bool userInteraction)
    {
        // Sort changes made by the program teach nothing and are ignored.
        if (!userInteraction)
        {
            return;
        }

        if (CurrentTutorial == Tutorial.EdgePieceButton)
        {
            SetTutorialFinished(Tutorial.EdgePieceButton, true);
        }
        else
        {
            MarkDone(Tutorial.EdgePieceButton);
        }
    }

    // The table opens at a scale that already counts as zoomed in, so each step of the player's zoom counts too.
    private void OnChangeZoomScale(float scale) => OnChangeZoomStatus(Zoomer.ZoomStatus.Unknown);

    private void OnChangeZoomStatus(Zoomer.ZoomStatus activeZoomStatus)
    {
        // The status itself is not looked at: any zoom ends the tutorial, but only while it is the
        // current one.
        if (CurrentTutorial == Tutorial.Zoom && !IsTutorialFinished(Tutorial.Zoom))
        {
            SetTutorialFinished(Tutorial.Zoom, true);
        }
    }

    private void ScrollrectSwiped()
    {
        if (TutorialsFinished || !Play.IsAcceptingUserInput
            || CurrentTutorial is Tutorial.None or Tutorial.MagneticGridInfo)
        {
            return;
        }

        // The share of the tray scrolled times the piece count: with 100 pieces, a move of 0.05
        // gives 5 and passes the limit of 4, while 0.03 gives 3 and does not.
        var measure = MathF.Abs(TrayVerticalPosition - _scrollrectVerticalPositionOnBegin) * Puzzle.PieceCount;
        if (measure < SwipeMeasureToFinish)
        {
            return;
        }

        if (CurrentTutorial == Tutorial.ScrollrectSwipeUp)
        {
            SetTutorialFinished(Tutorial.ScrollrectSwipeUp, true);
        }
        else if (Play.IsPlaying)
        {
            MarkDone(Tutorial.ScrollrectSwipeUp);
        }

        // One long enough swipe settles the matter, so later scrolling need not be measured.
        StopListeningToTray();
    }

    private void StopListeningToTray()
    {
        if (_isListeningToTray)
        {
            _isListeningToTray = false;
            GameLayoutManager.Instance.Scrollrect.Scrolled -= ScrollrectSwiped;
        }
    }
}
