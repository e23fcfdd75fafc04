namespace Orvanta.Game.Content.OwnPhotos;

/// <summary>
/// A block of a received picture, in its pixels from the top left, and the quarter turns clockwise that bring it
/// upright as the player saw it.
/// </summary>
public readonly record struct PixelBlock(int X, int Y, int Width, int Height, int QuarterTurns)
{
    /// <summary>The size of the stored picture, once turned.</summary>
    public (int Width, int Height) TurnedSize => QuarterTurns % 2 == 0 ? (Width, Height) : (Height, Width);
}
