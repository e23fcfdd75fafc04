namespace Orvanta.Game.Popups.Tutorials;

// How each tutorial shows its hand.
public sealed partial class TutorHandManager
{
    private const float DragSeconds = 1.6f;
    private const float SwipeSeconds = 0.4f;
    private const float SettlingSeconds = 0.3f;
    private const float MenuButtonTurn = 20;

    private Func<Vector3?>? _follow;

    /// <summary>Names the wheel beside the zoom tutorial's hand.</summary>
    public Caption ZoomHint { get; } = new("Tutorial.Zoom.Hint", TextStyle.Heading)
    {
        Name = "ZoomHint",
        Place = Place.Center,
        Offset = new Vector2(0, -150),
        Active = false,
    };

    private static float TrayVerticalPosition => 1 - GameLayoutManager.Instance.Scrollrect.Progress;

    private static Vector3 ScreenCentre => new(Display.Width / 2, Display.Height / 2, 0);

    private static bool IsStaged(Tutorial tutorial) => tutorial is Tutorial.MoveAllFromScrollrectToBoard
        or Tutorial.MoveAllFromBoardToScrollrect or Tutorial.BackgroundPreview;

    private static Vector3? CentreOf(Node? control) =>
        control is { IsActiveInScene: true } ? new Vector3(control.WorldRect.Center, 0) : null;

    /// <summary>A point of the control, as near its middle as lets the whole hand stay on the screen.</summary>
    private Vector3? Aim(Node? control)
    {
        if (control is not { IsActiveInScene: true } || Hand is not { } hand)
        {
            return null;
        }

        var area = control.WorldRect;
        var tip = hand.Hand.WorldPosition.AsVector2();
        var (below, above) = (hand.Hand.WorldRect.Min - tip, hand.Hand.WorldRect.Max - tip);
        var centre = area.Center;
        var shift = Vector2.Max(Vector2.Zero, -(centre + below))
            - Vector2.Max(Vector2.Zero, centre + above - Display.Size);
        return new Vector3(Vector2.Clamp(centre + shift, area.Min, area.Max), 0);
    }

    private static Node SettingsButton => InGameMenuManager.Instance.Controls.SettingsButton;

    protected override void OnLateFrame()
    {
        if (IsATutorialActive && _follow?.Invoke() is { } target)
        {
            Hand?.SetHandPosition(target);
        }
    }

    // A drag between two points has to be laid out again for the new size.
    protected override void OnResize()
    {
        if (IsATutorialActive && CurrentTutorial is Tutorial.ScrollrectDragPieceOut or Tutorial.ScrollrectSwipeUp)
        {
            var tutorial = CurrentTutorial;
            StopCurrentTutorial();
            StartRoutine(RunScript(tutorial));
        }
    }

    private Routine RunScript(Tutorial tutorial) => tutorial switch
    {
        Tutorial.ScrollrectDragPieceOut => StartTarvosDragOutOfScrollRectTutorial(),
        Tutorial.ScrollrectSwipeUp => StartTarvosScrollRectScrollTutorial(),
        Tutorial.EdgePieceButton => Once(StartTarvosEdgePieceButtonTutorial),
        Tutorial.TimeMovesSwitch => Once(StartTarvosTimeMoveSwitchTutorial),
        Tutorial.Zoom => Once(StartTarvosZoomTutorial),
        Tutorial.MagneticGridInfo => Once(StartTarvosMagneticGridInfoTutorial),
        _ => Staged(tutorial, 1),
    };

    private static Routine Once(Action script)
    {
        script();
        yield break;
    }

    private Routine StartTarvosDragOutOfScrollRectTutorial()
    {
        var start = Puzzle.GetWorldPositionOfPieceInScrollRect(2);
        if (!AllowedToStartTutorial || float.IsNegativeInfinity(start.X)
            || IsTutorialFinished(Tutorial.ScrollrectDragPieceOut) || Hand is not { } hand)
        {
            yield break;
        }

        hand.Node.Active = true;
        hand.SetDragHorizontalLoop(start, ScreenCentre, 30, 100, DragSeconds);
        Showing(Tutorial.ScrollrectDragPieceOut, follow: null);
    }

    private Routine StartTarvosScrollRectScrollTutorial()
    {
        GameLayoutManager.Instance.Scrollrect.Progress = 0;
        yield return Wait.Seconds(SettlingSeconds);
        _scrollrectVerticalPositionOnBegin = TrayVerticalPosition;
        if (Puzzle.GetTransformOfPieceInScrollRect(3) is not { } piece || Hand is not { } hand)
        {
            yield break;
        }

        var start = piece.WorldPosition;
        hand.Node.Active = true;
        hand.SetDragVerticalLoop(start, start with { Y = Display.Height }, 30, 100, SwipeSeconds);
        Showing(Tutorial.ScrollrectSwipeUp, follow: null);
    }

    private void StartTarvosEdgePieceButtonTutorial()
    {
        if (Puzzle.GetNumberOfEdgePiecesInScrollRect() <= 0)
        {
            SetTutorialFinished(Tutorial.EdgePieceButton, false);
            return;
        }

        Tap(Tutorial.EdgePieceButton, () => GameLayoutManager.Instance.EdgePieceSelectionButton, -90, 80);
    }

    private void StartTarvosTimeMoveSwitchTutorial() =>
        Tap(Tutorial.TimeMovesSwitch, () => InGameMenuManager.Instance.Controls.InfoLabel, 0, 100);

    private void StartTarvosZoomTutorial()
    {
        if (Hand is not { } hand)
        {
            return;
        }

        hand.Node.Active = true;
        hand.AnimationDoPinch(ScreenCentre, 30, 150);
        ZoomHint.Active = true;
        Showing(Tutorial.Zoom, () => ScreenCentre);
    }

    private void StartTarvosMagneticGridInfoTutorial()
    {
        Targets.OpenMagneticGridInfo();
        Tap(Tutorial.MagneticGridInfo, Targets.MagneticGridInfo, 40, 80);
        SaveStatusOfTutorial(Tutorial.MagneticGridInfo, true);
    }

    /// <summary>Stage 1 taps the settings button, 2 the button inside the menu, and 3 finishes.</summary>
    public Routine StartTarvosMoveAllFromScrollrectToBoardTutorial(int stage) =>
        RunStaged(Tutorial.MoveAllFromScrollrectToBoard, stage);

    public Routine StartTarvosMoveAllFromBoardToScrollrectTutorial(int stage) =>
        RunStaged(Tutorial.MoveAllFromBoardToScrollrect, stage);

    public Routine StartTarvosBackgroundPreviewTutorial(int stage) => RunStaged(Tutorial.BackgroundPreview, stage);

    private Routine Staged(Tutorial tutorial, int stage) => tutorial switch
    {
        Tutorial.MoveAllFromScrollrectToBoard => StartTarvosMoveAllFromScrollrectToBoardTutorial(stage),
        Tutorial.MoveAllFromBoardToScrollrect => StartTarvosMoveAllFromBoardToScrollrectTutorial(stage),
        _ => StartTarvosBackgroundPreviewTutorial(stage),
    };

    private Routine RunStaged(Tutorial tutorial, int stage)
    {
        switch (stage)
        {
            case 1 when GetNextTutorial() == tutorial:
                _tutorialStep = 1;
                Tap(tutorial, () => SettingsButton, -40, 100);
                break;
            case 2:
                StopCurrentAnimation();
                yield return Wait.RealSeconds(SettlingSeconds);
                if (Windows.CurrentActivePopupWindow != WindowPanel.InGameSettingsMenu)
                {
                    StopCurrentTutorial();
                    Hand?.Node.Active = true;
                    yield break;
                }

                _tutorialStep = 2;
                Tap(tutorial, MenuButton(tutorial), MenuButtonTurn, 100);
                break;
            case 3:
                _tutorialStep = 3;
                SetTutorialFinished(tutorial, true);
                break;
        }
    }

    private static Func<Node?> MenuButton(Tutorial tutorial) => tutorial switch
    {
        Tutorial.MoveAllFromScrollrectToBoard => Targets.MovePiecesToPlayground,
        Tutorial.MoveAllFromBoardToScrollrect => Targets.MovePiecesToScrollrect,
        _ => Targets.BackgroundPreview,
    };

    /// <summary>Taps at a control for as long as the tutorial shows, wherever the control goes.</summary>
    private void Tap(Tutorial tutorial, Func<Node?> control, float rotation, float size)
    {
        if (Hand is not { } hand || CentreOf(control()) is not { } target)
        {
            return;
        }

        hand.Node.Active = true;
        hand.AnimationDoTap(target, rotation, size);
        Showing(tutorial, () => Aim(control()));
    }

    private void Showing(Tutorial tutorial, Func<Vector3?>? follow)
    {
        (CurrentTutorial, IsATutorialActive, _follow) = (tutorial, true, follow);
    }
}
