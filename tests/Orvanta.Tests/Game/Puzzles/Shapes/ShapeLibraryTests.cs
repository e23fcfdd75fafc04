/*
 * Checks which shape each cell of a puzzle takes from a two-digit set, and that the outlines of
 * neighbouring cells fit together without gap or overlap.
 */
using SkiaSharp;

namespace Orvanta.Tests.Game.Puzzles.Shapes;

public sealed class ShapeLibraryTests
{
    [Fact]
    public void NeighbouringCellsTakeNeighbouringSets()
    {
        var names = from row in Enumerable.Range(1, 3)
                    from column in Enumerable.Range(1, 3)
                    select PieceShape.At("45", column, row, 3, 3).Name;

        // From "45" the first digit grows with the row (4, 5, 1) and the second with the column
        // (5, 1, 2), both going from 5 back to 1.
        Assert.Equal("P45TL P41T P42TR P55CL P51C P52CR P15BL P11B P12BR", string.Join(' ', names));
    }

    [Fact]
    public void ThePiecesCoverEveryPointOfThePictureOnceAlsoWhereTheSetsStartOver()
    {
        // Eight cells a side exceed the five sets, so the digits start over within the board.
        const int Side = 8;
        const float CellSize = 1000;
        var outlines = new List<SKPath>();
        for (var cell = 0; cell < Side * Side; cell++)
        {
            var (row, column) = Math.DivRem(cell, Side);
            var outline = ShapeLibrary.Outline(PieceShape.At("34", column + 1, row + 1, Side, Side));
            outline.Transform(SKMatrix.CreateScaleTranslation(CellSize, CellSize, column * CellSize, row * CellSize));
            outlines.Add(outline);
        }

        var random = new Random(1);

        for (var i = 0; i < 20_000; i++)
        {
            var (x, y) = (Side * CellSize * random.NextSingle(), Side * CellSize * random.NextSingle());
            // Fails on a gap, where no outline has the point, and on an overlap, where several do.
            Assert.Single(outlines, outline => outline.Contains(x, y));
        }
    }
}
