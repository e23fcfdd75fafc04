namespace Orvanta.Game.Screens;

/// <summary>
/// The actions that controls pass to <see cref="MenuManager.GeneralTutorialActionTriggered"/> for the tutorials to
/// hear. The receiver knows these and ignores any other text.
/// </summary>
public static class TutorialActions
{
    /// <summary>The play screen's time and moves label was pressed.</summary>
    public const string TimeMovesButtonPressed = "TimeMovesButtonPressed";

    /// <summary>The settings menu moved every tray piece, or every edge piece, to the board.</summary>
    public const string MovePiecesToPlaygroundButtonPressed = "MovePiecesToPlaygroundButtonPressed";

    /// <summary>The settings menu returned the board's pieces to the tray.</summary>
    public const string MovePiecesToScrollrectButtonPressed = "MovePiecesToScrollrectButtonPressed";

    /// <summary>The settings menu's background preview was switched.</summary>
    public const string BackgroundPreviewPressed = "BackgroundPreviewPressed";

    /// <summary>The options window's magnetic grid button, or one of its info buttons, was pressed.</summary>
    public const string MagneticGridButtonPressed = "MagneticGridButtonPressed";
}
