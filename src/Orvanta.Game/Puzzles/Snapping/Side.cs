namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>Where a neighbour lies in the picture.</summary>
public enum Side
{
    LEFT = 0,
    TOP = 1,
    RIGHT = 2,
    BOTTOM = 3,
}

/// <summary>A piece that is near enough to join a released one, on that side of one of the released pieces.</summary>
public readonly record struct Neighbour(Piece Piece, Side Side);
