namespace Orvanta.Game.Foundation.Player;

/// <summary>Stored by number in saved games.</summary>
public enum PuzzleShape
{
    Rectangle = 0,
    Square = 1,
    Unknown = 99,
}
