namespace Orvanta.Game.Puzzles.Records;

/// <summary>Rebuilds a puzzle from a record that <see cref="SavedGameCheck"/> has passed.</summary>
internal sealed class PuzzleRestorer(Puzzle puzzle, Tray tray, PuzzleInstanceSerializable game)
{
    /// <summary>The oldest games stored a piece's lower left corner instead of its centre.</summary>
    private readonly Vector2 _toCentre = new(game.version is null ? 0.5f : 0);

    /// <summary>The game's own values, ahead of the cutting.</summary>
    public void LoadSavedPuzzle(string id)
    {
        (puzzle.ID, puzzle.StartPiece, puzzle.PuzzleMode) = (id, game.StartPiece, game.EffectiveMode);
        (puzzle.MovesMade, puzzle.TimePlayed) = (game.NumMovesMade, game.TimeSpent);
    }

    /// <summary>Puts the pieces that have been cut where the record has them.</summary>
    public void LoadPiecesSavedPuzzle()
    {
        game.PlaygroundPieces.ForEach(PutOnTable);
        JoinGroups();
        FillTray();
    }

    private void PutOnTable(PlaygroundPieceData saved)
    {
        var piece = puzzle[saved.Col, saved.Row];
        var position = puzzle.CalcAbsolutePosition(saved.X, saved.Y) + _toCentre;
        puzzle.Table.Children.Add(piece);
        piece.Placed = saved.Placed && puzzle.PuzzleMode == PuzzleMode.MagneticGridKids;
        piece.LocalPosition = new Vector3(piece.Placed ? puzzle.GetGoal(piece) : position, saved.Z);
        piece.SetRotation(Step(piece.Placed ? 0 : saved.Rotation));
        piece.IsBorderLightUp = saved.borderLightUp;
    }

    private void JoinGroups()
    {
        var members = game.PlaygroundPieces.ToLookup(saved => saved.ParentID, saved => puzzle[saved.Col, saved.Row]);
        foreach (var (index, saved) in game.Parents.Where(group => group.Name.Length > 0).Index())
        {
            if (members[index + 1].ToList() is [var first, _, ..] pieces)
            {
                var reference = saved.RefPieceColumn == 0 ? null : puzzle[saved.RefPieceColumn, saved.RefPieceRow];
                puzzle.CreateGroup(saved.Name, reference).Join(pieces, first);
                pieces.ForEach(piece => piece.Placed = first.Placed);
            }
        }
    }

    private void FillTray()
    {
        foreach (var saved in game.ScrollRectPieces)
        {
            var piece = puzzle[saved.Col, saved.Row];
            piece.SetRotation(Step(saved.Rotation));
            tray.Add(piece);
        }

        // Without the pieces that the record has lost, the game could never be finished.
        foreach (var piece in puzzle.Pieces.Where(piece => piece.Parent is null))
        {
            tray.Add(piece);
        }
    }

    /// <summary>In a game whose pieces cannot be turned, a turned one could never be put right.</summary>
    private PiecesDefaults.Rotation Step(int saved) =>
        game.version is null || !puzzle.PieceRotation ? PiecesDefaults.Rotation.Normal : (PiecesDefaults.Rotation)saved;
}
