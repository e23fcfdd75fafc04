namespace Orvanta.Game.Screens;

/// <summary>
/// The screens that are no change of screen: a managed popup and a tutorial window stand over the screen they were
/// opened on, and the options window may stand for the puzzle list. These write <see cref="CurrentScreen"/> and
/// <see cref="PreviousScreen"/> (and so report the screen to analytics), but switch no screen object and raise neither
/// <see cref="OnBeforeScreenTransformation"/> nor <see cref="OnAfterScreenTransformation"/>: whoever follows the screen
/// changes, the top bar among them, stays as it was under a popup or a tutorial.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>A managed popup shows: every screen change is refused until <see cref="LeavePopupScreen"/>.</summary>
    public void EnterPopupScreen()
    {
        PreviousScreen = CurrentScreen;
        CurrentScreen = ScreenType.Popup;
    }

    /// <summary>The screen that the popup stood over is current again; nothing when no popup holds the screen.</summary>
    public void LeavePopupScreen()
    {
        if (CurrentScreen == ScreenType.Popup)
        {
            CurrentScreen = PreviousScreen;
        }
    }

    /// <summary>A tutorial window opens over the play screen.</summary>
    public void EnterTutorialScreen()
    {
        PreviousScreen = ScreenType.PlayPuzzle;
        CurrentScreen = ScreenType.Tutorial;
    }

    /// <summary>
    /// The tutorial window closes onto the play screen, whose way back leads to the main menu.
    /// </summary>
    public void LeaveTutorialScreen()
    {
        CurrentScreen = ScreenType.PlayPuzzle;
        PreviousScreen = ScreenType.MainMenu;
    }

    /// <summary>
    /// The options window opened from a list of puzzles stands for that list; over the main menu and the categories
    /// the screen stays.
    /// </summary>
    public void StandOnPuzzleListUnlessOnMenu()
    {
        if (CurrentScreen is not (ScreenType.MainMenu or ScreenType.SelectCategory))
        {
            CurrentScreen = ScreenType.SelectPuzzle;
        }
    }
}
