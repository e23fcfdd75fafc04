namespace Orvanta.Game.Puzzles.Model;

/// <summary>Lights the border of whatever lies on top of another piece, so that nothing is lost beneath it.</summary>
internal static class PieceStacks
{
    /// <summary>Two pieces are stacked when the centre of one lies within the cell of the other.</summary>
    private const float HalfCell = 0.5f;

    public static void LightUp(Puzzle puzzle)
    {
        var onTable = puzzle.Pieces.Where(piece => piece.IsOnTable).ToList();

        // With the pieces sorted into cells, each is compared with the few around it instead of with all.
        var byCell = onTable.ToLookup(piece => Cell(piece.TablePosition));
        var covering = onTable.Where(CoversAnother).Select(piece => piece.Unit).ToHashSet();
        onTable.ForEach(piece => piece.IsBorderLightUp = covering.Contains(piece.Unit));

        bool CoversAnother(Piece piece)
        {
            var centre = piece.TablePosition;
            var (left, bottom) = Cell(centre - new Vector2(HalfCell));
            for (var corner = 0; corner < 4; corner++)
            {
                foreach (var other in byCell[(left + (corner % 2), bottom + (corner / 2))])
                {
                    var gap = Vector2.Abs(other.TablePosition - centre);
                    if (other.Unit.Z > piece.Unit.Z && gap.X < HalfCell && gap.Y < HalfCell)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }

    private static (int X, int Y) Cell(Vector2 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
}
