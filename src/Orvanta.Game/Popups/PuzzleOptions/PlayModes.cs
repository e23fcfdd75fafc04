namespace Orvanta.Game.Popups.PuzzleOptions;

/// <summary>What the two grid options of the options window make of the stored play mode.</summary>
public static class PlayModes
{
    /// <summary>The magnetic grid is switched off from either grid, and on to the grown-ups' one.</summary>
    public static PuzzleMode AfterGridPressed(PuzzleMode mode) =>
        mode is PuzzleMode.MagneticGrid or PuzzleMode.MagneticGridKids
            ? PuzzleMode.SnapToNeighbour
            : PuzzleMode.MagneticGrid;

    public static PuzzleMode AfterGluePressed(PuzzleMode mode) =>
        mode == PuzzleMode.MagneticGridKids ? PuzzleMode.MagneticGrid : PuzzleMode.MagneticGridKids;
}
