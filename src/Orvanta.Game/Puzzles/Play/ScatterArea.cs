namespace Orvanta.Game.Puzzles.Play;

/// <summary>Finds places for pieces in a band around the board, in table space.</summary>
internal sealed class ScatterArea
{
    private const float EdgeInset = 0.25f;
    private const float FullInset = 0.15f;
    private const int MostPiecesInNarrowBand = 150;
    private const int Tries = 30;
    private const float HalfCell = 0.5f;

    private readonly List<Vector2> _targets = [];
    private readonly Random _dice;
    private readonly Rect _area;
    private readonly Rect _keepOut;

    public ScatterArea(Rect table, Rect board, bool edgesOnly, Random dice)
    {
        // The band reaches about half way from the board to the table's rim.
        var margin = board.Min - table.Min;
        var inset = margin * (edgesOnly ? new Vector2(EdgeInset, EdgeInset / 2) : new Vector2(FullInset, 0));
        var extra = !edgesOnly && board.Width * board.Height > MostPiecesInNarrowBand ? inset.X : 0;
        _area = Rect.Between(
            ((table.Min + board.Min) / 2) + inset - new Vector2(extra, extra / 2),
            ((table.Max + board.Max) / 2) - inset + new Vector2(extra / 2, extra));
        (_keepOut, _dice) = (board.Inflated(HalfCell), dice);
    }

    /// <summary>A place at least half a piece from the earlier ones, if a few tries find one.</summary>
    public Vector2 NextTarget()
    {
        var target = Draw();
        for (var tries = 1; tries < Tries && IsTaken(target); tries++)
        {
            target = Draw();
        }

        _targets.Add(target);
        return target;
    }

    private bool IsTaken(Vector2 point) =>
        _targets.Exists(other => Vector2.DistanceSquared(other, point) < HalfCell * HalfCell);

    private Vector2 Draw()
    {
        var point = new Vector2(Between(_area.Min.X, _area.Max.X), Between(_area.Min.Y, _area.Max.Y));
        if (_keepOut.Contains(point))
        {
            var axis = _dice.Next(2);
            point[axis] = _dice.Next(2) == 0
                ? Between(_area.Min[axis], _keepOut.Min[axis])
                : Between(_keepOut.Max[axis], _area.Max[axis]);
        }

        return point;
    }

    private float Between(float from, float to) => float.Lerp(from, to, _dice.NextSingle());
}
