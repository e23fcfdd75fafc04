using SkiaSharp;

namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>The picture spread over the grid, one unit to a cell. It keeps the pixels alive by itself.</summary>
internal sealed class PicturePrint : IDisposable
{
    // Bitmaps are finer than the screen, so that they stay crisp when they lie between its pixels.
    private const float Oversampling = 1.4f;

    public PicturePrint(Texture picture, int columns, int rows, float pieceSize)
    {
        var grid = new SKRect(0, 0, columns, rows);
        CellPixels = Oversampling * pieceSize;
        Full = Die.Spread(picture, grid);
        using var smaller = picture.Width > 2 * columns * CellPixels
            ? picture.Resized((int)(columns * CellPixels), (int)(rows * CellPixels))
            : null;
        Reduced = Die.Spread(smaller ?? picture, grid);
    }

    /// <summary>The side of a cell in the pieces' bitmaps.</summary>
    public float CellPixels { get; }

    public SKShader Full { get; }

    /// <summary>Coarse enough to be sampled at <see cref="CellPixels"/> without skipping pixels.</summary>
    public SKShader Reduced { get; }

    public void Dispose()
    {
        Full.Dispose();
        Reduced.Dispose();
    }
}
