namespace Orvanta.Game.Popups.Tutorials;

/// <summary>
/// The controls of other windows that the tutorials point at, and what they need to know of those windows.
/// The app's wiring fills these in; unset, a tutorial that needs one waits.
/// </summary>
public sealed class TutorialTargets
{
    /// <summary>The in-game settings menu's button that moves every tray piece to the board.</summary>
    public Func<Node?> MovePiecesToPlayground { get; set; } = () => null;

    /// <summary>Its button that returns the board's pieces to the tray.</summary>
    public Func<Node?> MovePiecesToScrollrect { get; set; } = () => null;

    /// <summary>Its switch of the background preview.</summary>
    public Func<Node?> BackgroundPreview { get; set; } = () => null;

    /// <summary>The puzzle options window's info button of the magnetic grid.</summary>
    public Func<Node?> MagneticGridInfo { get; set; } = () => null;

    /// <summary>Whether the puzzle options window shows its options rather than its piece counts.</summary>
    public Func<bool> IsShowingPuzzleOptions { get; set; } = () => false;

    /// <summary>Opens the magnetic grid's tooltip, as its info button does.</summary>
    public Action OpenMagneticGridInfo { get; set; } = () => { };

    /// <summary>Raised when the puzzle options window moves to its options (true) or away from them.</summary>
    public event Action<bool>? PuzzleOptionsPanelChanged;

    public void ReportPuzzleOptionsPanel(bool showsOptions) => PuzzleOptionsPanelChanged?.Invoke(showsOptions);
}
