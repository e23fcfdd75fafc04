namespace Orvanta.Game.Puzzles.Model;

/// <summary>The tray's filter. Stored by number in saved games.</summary>
public enum ScrollRectPieceSortMode
{
    All = 0,
    EdgePiecesOnly = 1,
    NotInitialized = 2,
}
