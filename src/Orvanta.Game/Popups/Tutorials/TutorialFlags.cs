/*
 * Lists the tutorials and maps each to its own done mark in PlayerSettings. SaveStatusOfTutorial
 * writes the marks and IsFlagSet reads them, so the two switches must name the same setting for
 * each tutorial. IsTutorialFinished adds the block for automatic play on top, while
 * TutorialsFinished looks at the saved marks alone. A new tutorial needs an enum member and an arm
 * in both switches.
 */
namespace Orvanta.Game.Popups.Tutorials;

// The tutorials and where their done marks are kept.
public sealed partial class TutorHandManager
{
    public enum Tutorial
    {
        None = 0,
        ScrollrectDragPieceOut = 1,
        ScrollrectSwipeUp = 2,
        EdgePieceButton = 3,
        TimeMovesSwitch = 4,
        MoveAllFromScrollrectToBoard = 5,
        MoveAllFromBoardToScrollrect = 6,
        Zoom = 7,
        BackgroundPreview = 8,
        MagneticGridInfo = 9,
    }

    /// <summary>
    /// None is left out because IsFlagSet is false for it, which would keep the result false for
    /// ever. BlockTutorial has no influence here.
    /// </summary>
    public static bool TutorialsFinished => Enum.GetValues<Tutorial>()
        .Where(tutorial => tutorial != Tutorial.None)
        .All(IsFlagSet);

    /// <summary>
    /// While blocked this is true even for None; otherwise None counts as unfinished.
    /// </summary>
    public static bool IsTutorialFinished(Tutorial tutorial) =>
        BlockTutorial || (tutorial != Tutorial.None && IsFlagSet(tutorial));

    /// <summary>
    /// None matches no case, so saving it changes nothing, as when SetCurrentTutorialFinished is
    /// called with no tutorial showing.
    /// </summary>
    public static void SaveStatusOfTutorial(Tutorial tutorial, bool done)
    {
        switch (tutorial)
        {
            case Tutorial.ScrollrectDragPieceOut:
                PlayerSettings.TarvosTutorialDragOutOfScrollrect = done;
                break;
            case Tutorial.ScrollrectSwipeUp:
                PlayerSettings.TarvosTutorialSwipeScrollrect = done;
                break;
            case Tutorial.EdgePieceButton:
                PlayerSettings.TarvosTutorialEdgePieceButton = done;
                break;
            case Tutorial.TimeMovesSwitch:
                PlayerSettings.TarvosTutorialTimeMovesSwitch = done;
                break;
            case Tutorial.MoveAllFromScrollrectToBoard:
                PlayerSettings.TarvosTutorialMoveAllFromScrollrectToBoard = done;
                break;
            case Tutorial.MoveAllFromBoardToScrollrect:
                PlayerSettings.TarvosTutorialMoveAllFromBoardToScrollrect = done;
                break;
            case Tutorial.Zoom:
                PlayerSettings.TarvosTutorialZoom = done;
                break;
            case Tutorial.BackgroundPreview:
                PlayerSettings.TarvosTutorialBackgroundPreview = done;
                break;
            case Tutorial.MagneticGridInfo:
                PlayerSettings.TarvosTutorialMagneticGrid = done;
                break;
        }
    }

    /// <summary>
    /// A tutorial without an arm here would read as not done, and TutorialsFinished could then
    /// never become true.
    /// </summary>
    private static bool IsFlagSet(Tutorial tutorial) => tutorial switch
    {
        Tutorial.ScrollrectDragPieceOut => PlayerSettings.TarvosTutorialDragOutOfScrollrect,
        Tutorial.ScrollrectSwipeUp => PlayerSettings.TarvosTutorialSwipeScrollrect,
        Tutorial.EdgePieceButton => PlayerSettings.TarvosTutorialEdgePieceButton,
        Tutorial.TimeMovesSwitch => PlayerSettings.TarvosTutorialTimeMovesSwitch,
        Tutorial.MoveAllFromScrollrectToBoard => PlayerSettings.TarvosTutorialMoveAllFromScrollrectToBoard,
        Tutorial.MoveAllFromBoardToScrollrect => PlayerSettings.TarvosTutorialMoveAllFromBoardToScrollrect,
        Tutorial.Zoom => PlayerSettings.TarvosTutorialZoom,
        Tutorial.BackgroundPreview => PlayerSettings.TarvosTutorialBackgroundPreview,
        Tutorial.MagneticGridInfo => PlayerSettings.TarvosTutorialMagneticGrid,
        _ => false,
    };

    /// <summary>Marks a tutorial done that the player has mastered without its hand.</summary>
    private static void MarkDone(Tutorial tutorial)
    {
        // While tutorials are blocked this is false for all of them, so automatic play leaves the
        // player's marks alone. Unlike SetTutorialFinished, this neither stops the hand nor
        // requests another tutorial.
        if (!IsTutorialFinished(tutorial))
        {
            SaveStatusOfTutorial(tutorial, true);
        }
    }
}
