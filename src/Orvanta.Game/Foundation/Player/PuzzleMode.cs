namespace Orvanta.Game.Foundation.Player;

/// <summary>Stored by number, in the preferences and in saved games.</summary>
public enum PuzzleMode
{
    Unknown = 0,
    SnapToNeighbour = 1,
    MagneticGrid = 2,
    MagneticGridKids = 3,
}
