namespace Orvanta.Game.Puzzles.Model;

/// <summary>
/// What lies on what. From the back: placed pieces, groups from the largest to the smallest, and loose pieces in the
/// order in which they were dropped.
/// </summary>
internal sealed class DepthOrder(Puzzle puzzle)
{
    private const float START_Z_VALUE_PARENTS = -5;
    private const float START_Z_VALUE_KIDSPARENTS = -40;
    private const float START_Z_VALUE_ORPHANS = -20;
    private const float START_Z_VALUE_KIDSORPHANS = -50;
    private const float OrphanStep = 0.05f;

    /// <summary>Small enough for the most groups that a puzzle can have to stay behind the loose pieces.</summary>
    private const float GroupStep = 0.02f;

    private float _frontOrphan;

    private bool IsForKids => puzzle.PuzzleMode == PuzzleMode.MagneticGridKids;

    /// <summary>Gives everything on the table a fresh depth, keeping its order.</summary>
    public void Reset()
    {
        ResetZValuesOrphanPieces(forceReset: true);
        DoParentsZPlacement();
        foreach (var piece in puzzle.Pieces.Where(piece => piece.Placed))
        {
            piece.Unit.Z = PiecesDefaults.Z_VALUE_PLACED;
        }
    }

    /// <summary>Puts what has just come to rest in front of its equals.</summary>
    public void DoZSorting(Piece piece)
    {
        if (piece.GroupParent is { } dropped)
        {
            var order = puzzle.Parents
                .OrderByDescending(group => group.NumberOfPieces())
                .ThenBy(group => group == dropped)
                .ToList();
            puzzle.Parents.Clear();
            puzzle.Parents.AddRange(order);
            DoParentsZPlacement();
        }
        else if (piece.Placed)
        {
            piece.Z = PiecesDefaults.Z_VALUE_PLACED;
        }
        else
        {
            ResetZValuesOrphanPieces(forceReset: false);
            piece.Z = _frontOrphan -= OrphanStep;
        }
    }

    public void DoParentsZPlacement()
    {
        var start = IsForKids ? START_Z_VALUE_KIDSPARENTS : START_Z_VALUE_PARENTS;
        foreach (var (index, group) in puzzle.Parents.Index())
        {
            group.Z = group.PieceList[0].Placed ? PiecesDefaults.Z_VALUE_PLACED : start - (index * GroupStep);
        }
    }

    /// <returns>Whether they were spread: when forced, or when the loose pieces have used up their range.</returns>
    public bool ResetZValuesOrphanPieces(bool forceReset)
    {
        if (!forceReset && _frontOrphan - OrphanStep > PiecesDefaults.Z_VALUE_MAX)
        {
            return false;
        }

        _frontOrphan = IsForKids ? START_Z_VALUE_KIDSORPHANS : START_Z_VALUE_ORPHANS;
        foreach (var piece in puzzle.OrphanPieces.Where(piece => !piece.IsFlying).OrderByDescending(piece => piece.Z))
        {
            piece.Z = _frontOrphan -= OrphanStep;
        }

        return true;
    }
}
