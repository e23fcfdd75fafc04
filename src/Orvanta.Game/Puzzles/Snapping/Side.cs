namespace Orvanta.Game.Puzzles.Snapping;

/// <summary>Where a neighbour lies in the picture.</summary>
public enum Side
{
    LEFT = 0,
    TOP = 1,
    RIGHT = 2,
    BOTTOM = 3,
}

/// <summary>A piece that may join a released one, on that side of one of the released pieces.</summary>
/// <param name="DstPosition">Where it has to stand, in table space, to fit beside that piece at rest.</param>
public readonly record struct Neighbour(Piece Piece, Side Side, Vector2 DstPosition);
