/*
 * Holds the script of each tutorial and keeps its hand in place while it shows. RunScript picks
 * the script; the script checks that its target exists, switches the hand on, starts an animation
 * and calls Showing, which makes the tutorial active. Taps go through Tap and Aim, and OnLateFrame
 * aims them again so that the hand follows a moving control. Three tutorials run in stages, first
 * at the settings button and then at a button inside the menu, with _tutorialStep recording how
 * far they are. A script that finds no target returns without showing anything, which leaves the
 * tutorial inactive.
 */
namespace Orvanta.Game.Popups.Tutorials;

// How each tutorial shows its hand.
public sealed partial class TutorHandManager
{
    private const float DragSeconds = 1.6f;
    private const float SwipeSeconds = 0.4f;
    private const float SettlingSeconds = 0.3f;
    private const float MenuButtonTurn = 20;
    private const float ZoomHandSize = 150;

    /// <summary>
    /// Gives the point the hand is held at in each late frame; null for drags and taps.
    /// </summary>
    private Func<Vector3?>? _follow;
    /// <summary>
    /// The control is kept as a function so that it is looked up afresh in each frame, even if its
    /// window has been rebuilt.
    /// </summary>
    private (Func<Node?> Control, float Turn, float Size)? _tap;
    /// <summary>
    /// The last placement and the inputs it was worked out from, so that Aim searches for a new one
    /// only when these change.
    /// </summary>
    private ((Rect, Vector2, bool, float) Key, Vector3 Tip, float Turn)? _aim;

    /// <summary>Names the wheel beside the zoom tutorial's hand.</summary>
    public Caption ZoomHint { get; } = new("Tutorial.Zoom.Hint", TextStyle.Heading)
    {
        Name = "ZoomHint",
        Place = Place.Center,
        Active = false,
    };

    /// <summary>
    /// Turns the tray's progress round: a Progress of 0 gives 1, and 1 gives 0.
    /// </summary>
    private static float TrayVerticalPosition => 1 - GameLayoutManager.Instance.Scrollrect.Progress;

    private static Vector3 ScreenCentre => new(Display.Width / 2, Display.Height / 2, 0);

    private static bool IsStaged(Tutorial tutorial) => tutorial is Tutorial.MoveAllFromScrollrectToBoard
        or Tutorial.MoveAllFromBoardToScrollrect or Tutorial.BackgroundPreview;

    /// <summary>
    /// Where the hand taps a control and how it turns: as near the control's middle and the given turn as leaves its
    /// label, the clock and moves, the headings and an open tooltip in view.
    /// </summary>
    private (Vector3 Tip, float Turn)? Aim(Node? control, float turn, float size)
    {
        if (control is not { IsActiveInScene: true } || Hand is not { } hand)
        {
            return null;
        }

        // A bar that holds a button is tapped on its button.
        control = control is Button ? control : control.FindAll<Button>().Find(button => button.IsActiveInScene) ?? control;
        // The key holds what moves the placement: the control's rectangle, the display's size, an
        // open tooltip and the wanted turn.
        var area = control.WorldRect;
        var key = (area, Display.Size, TarvosTooltip.IsTooltipActive, turn);
        // Aim runs in each late frame of a tap, while gathering the texts to avoid walks whole
        // node trees, so an unchanged key reuses the old result.
        if (_aim is not { } aim || aim.Key != key)
        {
            var placement = new HandPlacement(HandScale(hand, size), new Rect(Vector2.Zero, Display.Size));
            var mustKeepClear = KeepClear(control);
            var (tip, chosen) = placement.Place(area, turn, mustKeepClear, OtherTexts(control, mustKeepClear));
            _aim = aim = (key, new Vector3(tip, 0), chosen);
        }

        return (aim.Tip, aim.Turn);
    }

    /// <summary>Screen pixels per unit of the hand's drawing at a size in percent.</summary>
    private static float HandScale(HandManager hand, float size) =>
        hand.Node.WorldScale.X * HandManager.DrawnWidth / HandSprite.Width * size / 100;

    /// <summary>The zoom tutorial's words stand under the hand, clear of it.</summary>
    private void PlaceZoomHint(HandManager hand)
    {
        var tip = hand.Hand.WorldPosition.AsVector2();
        // The outline is worked out at the pinch's size and the hand's present rotation, so the
        // hint clears the hand as it is drawn now.
        var outline = new HandPlacement(HandScale(hand, ZoomHandSize), new Rect(Vector2.Zero, Display.Size))
            .Outline(tip, hand.Hand.WorldRotation);
        var lowest = outline.SelectMany(corners => corners).Min(corner => corner.Y);
        // The height read below is only right once the caption has been laid out.
        ZoomHint.LayOutNow();
        var gap = Theme.SmallGap * ZoomHint.WorldScale.Y;
        // Y grows upwards, and the position is the caption's middle: with the hand's lowest point
        // at 400, a gap of 10 and a height of 40, the middle goes to 370 and the top edge to 390.
        ZoomHint.WorldPosition = new Vector3(tip.X, lowest - gap - (ZoomHint.WorldRect.Height / 2), ZoomHint.WorldZ);
    }

    /// <summary>The texts of the control's window outside the control, which the hand leaves in view where it can.</summary>
    private static List<Rect> OtherTexts(Node control, List<Rect> mustKeepClear) =>
        [.. Caption.WindowOf(control).FindAll<Label>()
            .Where(label => label is { IsActiveInScene: true, Text.Length: > 0 } && !control.WorldRect.Contains(
                label.WorldRect.Center))
            .Select(label => label.TextWorldRect)
            .Except(mustKeepClear)];

    /// <summary>The control's own texts (or, for a bare icon, those of its row), the clock or moves, the headings
    /// around it and an open tooltip.</summary>
    private static List<Rect> KeepClear(Node control)
    {
        // A missing node gives an empty list, which covers a control without a parent.
        static IEnumerable<Rect> Texts(Node? node) => node?.FindAll<Label>()
            .Where(label => label is { IsActiveInScene: true, Text.Length: > 0 })
            .Select(label => label.TextWorldRect) ?? [];

        // Made into a list because it is counted and then used: a control with no visible text of
        // its own falls back on the texts of its parent.
        var own = Texts(control).ToList();
        var clock = InGameMenuManager.Instance.Controls.InfoLabel;
        return
        [
            .. own.Count > 0 ? own : Texts(control.Parent),
            .. clock.IsActiveInScene ? Texts(clock) : [],
            .. Caption.HeadingsAround(control),
            .. World.Current.Root.FindAll<TarvosTooltip>()
                .Where(tooltip => tooltip.IsOpen && tooltip.Box.IsActiveInScene)
                .Select(tooltip => tooltip.Box.WorldRect),
        ];
    }

    private static Node SettingsButton => InGameMenuManager.Instance.Controls.SettingsButton;

    protected override void OnLateFrame()
    {
        // Only one of _follow and _tap is set at a time, so the two blocks do not compete for the
        // hand.
        if (IsATutorialActive && _follow?.Invoke() is { } target && Hand is { } hand)
        {
            hand.SetHandPosition(target);
            if (ZoomHint.Active)
            {
                PlaceZoomHint(hand);
            }
        }

        // When the control has gone or is hidden, Aim gives null and the hand stays where it was.
        if (IsATutorialActive && _tap is { } tap && Aim(tap.Control(), tap.Turn, tap.Size) is { } aim)
        {
            Hand?.SetHandPosition(aim.Tip);
            Hand?.SetHandRotation(aim.Turn);
        }
    }

    // A drag between two points has to be laid out again for the new size.
    protected override void OnResize()
    {
        if (IsATutorialActive && CurrentTutorial is Tutorial.ScrollrectDragPieceOut or Tutorial.ScrollrectSwipeUp)
        {
            // Kept before the stop, which sets CurrentTutorial to None. The stop itself is needed
            // because the drag script refuses to start while a tutorial is active.
            var tutorial = CurrentTutorial;
            StopCurrentTutorial();
            StartRoutine(RunScript(tutorial));
        }
    }

    /// <summary>
    /// The tutorials not named here are the staged ones, which begin at stage 1.
    /// </summary>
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

    /// <summary>
    /// Wraps a plain method as a routine. Its body runs when the routine is advanced, not when Once
    /// is called.
    /// </summary>
    private static Routine Once(Action script)
    {
        script();
        yield break;
    }

    private Routine StartTarvosDragOutOfScrollRectTutorial()
    {
        // An X of negative infinity means the tray has no such piece to drag; the script then ends
        // and the tutorial stays due.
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
        // The tray goes back to its start and gets 0.3 seconds to settle, so that both the
        // measured position and the piece's place are final when they are read.
        GameLayoutManager.Instance.Scrollrect.Progress = 0;
        yield return Wait.Seconds(SettlingSeconds);
        // ScrollrectSwiped measures the player's swipe from this position.
        _scrollrectVerticalPositionOnBegin = TrayVerticalPosition;
        if (Puzzle.GetTransformOfPieceInScrollRect(3) is not { } piece || Hand is not { } hand)
        {
            yield break;
        }

        // The swipe goes up to the tray's top edge, not over the clock and the moves above it.
        var start = piece.WorldPosition;
        var top = GameLayoutManager.Instance.Scrollrect.WorldRect.Max.Y;
        hand.Node.Active = true;
        // Max keeps the swipe from going down: from 300 with the top at 700 it ends at 700, but
        // from 750 it stays at 750.
        hand.SetDragVerticalLoop(start, start with { Y = MathF.Max(start.Y, top) }, 30, 100, SwipeSeconds);
        Showing(Tutorial.ScrollrectSwipeUp, follow: null);
    }

    private void StartTarvosEdgePieceButtonTutorial()
    {
        if (Puzzle.GetNumberOfEdgePiecesInScrollRect() <= 0)
        {
            // With no edge pieces in the tray the button has nothing to show, so the tutorial is
            // marked done unseen and the next one is requested.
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
        hand.AnimationDoPinch(ScreenCentre, 30, ZoomHandSize);
        // The hint is switched on before it is placed, as OnLateFrame also places it only while it
        // is active.
        ZoomHint.Active = true;
        PlaceZoomHint(hand);
        // The centre is worked out anew in each frame, so the hand stays in the middle after a
        // resize.
        Showing(Tutorial.Zoom, () => ScreenCentre);
    }

    private void StartTarvosMagneticGridInfoTutorial()
    {
        // The info has to be open before Tap, which gives up on a control that is not active in
        // the scene.
        Targets.OpenMagneticGridInfo();
        Tap(Tutorial.MagneticGridInfo, Targets.MagneticGridInfo, 40, 80);
        // Saved at once, since this tutorial waits for no action of the player.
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
            // The choice is checked again here. If another tutorial is due by now, no case matches
            // and nothing is shown.
            case 1 when GetNextTutorial() == tutorial:
                _tutorialStep = 1;
                Tap(tutorial, () => SettingsButton, -40, 100);
                break;
            case 2:
                // Only the hand is hidden; the tutorial stays active, so its state survives until
                // the menu has settled.
                StopCurrentAnimation();
                yield return Wait.RealSeconds(SettlingSeconds);
                if (Windows.CurrentActivePopupWindow != WindowPanel.InGameSettingsMenu)
                {
                    // The menu was closed during the wait. The hand's node is switched on again
                    // because StopCurrentAnimation switched it off.
                    StopCurrentTutorial();
                    Hand?.Node.Active = true;
                    yield break;
                }

                // StagedAction accepts the press of the menu's button as the finish only at this
                // step.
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
        // Checked before anything changes, so a missing control leaves both the hand and the
        // tutorial's state as they were.
        if (Hand is not { } hand || Aim(control(), rotation, size) is not { } aim)
        {
            return;
        }

        hand.Node.Active = true;
        hand.AnimationDoTap(aim.Tip, aim.Turn, size);
        Showing(tutorial, follow: null);
        // Set after Showing, which clears _tap.
        _tap = (control, rotation, size);
    }

    /// <summary>
    /// From here on AllowedToStartTutorial is false until the tutorial is stopped.
    /// </summary>
    private void Showing(Tutorial tutorial, Func<Vector3?>? follow)
    {
        (CurrentTutorial, IsATutorialActive, _follow, _tap) = (tutorial, true, follow, null);
    }
}
