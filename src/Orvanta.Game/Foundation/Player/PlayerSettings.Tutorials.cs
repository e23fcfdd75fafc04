/*
 * Stores one entry per tutorial or tip, each under its own key, with no logic linking them:
 * marking one as seen affects no other. Beware of the two meanings of true. In most flags it says
 * that the tutorial has been shown, but in the two whose names end in Active it says that the tip
 * is still to come. Showing a tutorial does not set its flag, so the caller has to do that.
 */
namespace Orvanta.Game.Foundation.Player;

// Which tutorials and tips the player has seen.
public sealed partial class PlayerSettings
{
    public static bool TarvosTutorialDragOutOfScrollrect
    {
        get => Preferences.GetBool("TarvosTutorialDragOutOfScrollrect");
        set => Preferences.SetBool("TarvosTutorialDragOutOfScrollrect", value);
    }

    /// <summary>
    /// The stored key says SwipeUp where the property says Swipe. The key has to stay as it is, or
    /// players who have the flag set would lose it.
    /// </summary>
    public static bool TarvosTutorialSwipeScrollrect
    {
        get => Preferences.GetBool("TarvosTutorialSwipeUpScrollrect");
        set => Preferences.SetBool("TarvosTutorialSwipeUpScrollrect", value);
    }

    public static bool TarvosTutorialEdgePieceButton
    {
        get => Preferences.GetBool("TarvosTutorialEdgePieceButton");
        set => Preferences.SetBool("TarvosTutorialEdgePieceButton", value);
    }

    public static bool TarvosTutorialTimeMovesSwitch
    {
        get => Preferences.GetBool("TarvosTutorialTimeMovesSwitch");
        set => Preferences.SetBool("TarvosTutorialTimeMovesSwitch", value);
    }

    public static bool TarvosTutorialMoveAllFromScrollrectToBoard
    {
        get => Preferences.GetBool("TarvosTutorialMoveAllFromScrollrectToBoard");
        set => Preferences.SetBool("TarvosTutorialMoveAllFromScrollrectToBoard", value);
    }

    public static bool TarvosTutorialMoveAllFromBoardToScrollrect
    {
        get => Preferences.GetBool("TarvosTutorialMoveAllFromBoardToScrollrect");
        set => Preferences.SetBool("TarvosTutorialMoveAllFromBoardToScrollrect", value);
    }

    /// <summary>
    /// Separate from TutorialZoomShown, which has the key "TutorialZoom": setting one leaves the
    /// other unchanged.
    /// </summary>
    public static bool TarvosTutorialZoom
    {
        get => Preferences.GetBool("TarvosTutorialZoom");
        set => Preferences.SetBool("TarvosTutorialZoom", value);
    }

    public static bool TarvosTutorialBackgroundPreview
    {
        get => Preferences.GetBool("TarvosTutorialBackgroundPreview");
        set => Preferences.SetBool("TarvosTutorialBackgroundPreview", value);
    }

    public static bool TarvosTutorialMagneticGrid
    {
        get => Preferences.GetBool("TarvosTutorialMagneticGrid");
        set => Preferences.SetBool("TarvosTutorialMagneticGrid", value);
    }

    /// <summary>True while the tip on zooming the preview window is still due.</summary>
    public static bool TarvosPreviewZoomActive
    {
        // The fallback of true makes the tip due on an install that has stored nothing. Whoever
        // shows the tip ends it by storing false.
        get => Preferences.GetBool("TarvosPreviewZoomTutorialActive", fallback: true);
        set => Preferences.SetBool("TarvosPreviewZoomTutorialActive", value);
    }

    /// <summary>True while the tip on zooming the board is still due.</summary>
    public static bool TarvosPlaygroundZoomActive
    {
        get => Preferences.GetBool("TarvosPlaygroundZoomTutorialActive", fallback: true);
        set => Preferences.SetBool("TarvosPlaygroundZoomTutorialActive", value);
    }

    public static bool TutorialZoomShown
    {
        get => Preferences.GetBool("TutorialZoom");
        set => Preferences.SetBool("TutorialZoom", value);
    }

    public static bool TutorialMoveLargeGroupsShown
    {
        get => Preferences.GetBool("TutorialMoveLargeGroupsShown");
        set => Preferences.SetBool("TutorialMoveLargeGroupsShown", value);
    }

    /// <summary>
    /// Kept under the short key "TutorialMG", so a search for the property's name does not find the
    /// stored entry.
    /// </summary>
    public static bool TutorialMagnifyingGlassShown
    {
        get => Preferences.GetBool("TutorialMG");
        set => Preferences.SetBool("TutorialMG", value);
    }

    /// <summary>
    /// Text rather than a flag, and each assignment replaces the whole of it, so a caller that
    /// wants to add to it must read it first.
    /// </summary>
    public static string ShowedTutorial
    {
        get => Preferences.GetString("ShowedTutorial");
        set => Preferences.SetString("ShowedTutorial", value);
    }

    /// <summary>
    /// A number rather than a flag, stored as given: nothing here counts up or sets a limit, so
    /// that is left to the caller.
    /// </summary>
    public static int ShowedSnapToGridTutorial
    {
        get => Preferences.GetInt("ShowedSnapToGridTutorial");
        set => Preferences.SetInt("ShowedSnapToGridTutorial", value);
    }

    public static bool TryMeFirstButtonShowed
    {
        get => Preferences.GetBool("TryMeFirst");
        set => Preferences.SetBool("TryMeFirst", value);
    }
}
