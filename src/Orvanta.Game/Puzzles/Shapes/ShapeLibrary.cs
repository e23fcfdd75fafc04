using SkiaSharp;

namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>
/// The outlines of the 25 shape sets. Each set owns its top and its left line and borrows the other two from the sets
/// with the next digits, so the sets fit round in both directions.
/// </summary>
public static class ShapeLibrary
{
    private const int LeftLineSeeds = 100;

    /// <summary>The outline of a shape whose cell is the unit square, with y downwards.</summary>
    public static SKPath Outline(PieceShape shape)
    {
        var (row, column) = (shape.RowDigit, shape.ColumnDigit);
        using var path = new SKPathBuilder();
        path.MoveTo(0, 0);
        Trace(FlatSides.Top, TopLine(row, column), Vector2.Zero);
        Trace(FlatSides.Right, LeftLine(row, PieceShape.Advance(column, 1)), Vector2.UnitX);
        Trace(FlatSides.Bottom, TopLine(PieceShape.Advance(row, 1), column).Reverse(), Vector2.UnitY);
        Trace(FlatSides.Left, LeftLine(row, column).Reverse(), Vector2.Zero);
        path.Close();
        return path.Detach();

        void Trace(FlatSides side, IEnumerable<Vector2> line, Vector2 origin)
        {
            var points = line.Select(point => new SKPoint(origin.X + point.X, origin.Y + point.Y)).ToArray();
            if (shape.Flat.HasFlag(side))
            {
                path.LineTo(points[^1]);
                return;
            }

            for (var i = 1; i < points.Length; i += 3)
            {
                path.CubicTo(points[i], points[i + 1], points[i + 2]);
            }
        }
    }

    // Knobs alternate like a chessboard, which gives most pieces two knobs facing each other.
    private static IEnumerable<Vector2> TopLine(int row, int column) =>
        CutLine.Create((10 * row) + column, (row + column) % 2 == 0);

    private static IEnumerable<Vector2> LeftLine(int row, int column) => CutLine
        .Create(LeftLineSeeds + (10 * row) + column, (row + column) % 2 != 0)
        .Select(point => new Vector2(point.Y, point.X));
}
