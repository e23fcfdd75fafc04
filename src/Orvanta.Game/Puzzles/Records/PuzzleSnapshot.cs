/*
 * Translates between the open puzzle and its stored record. Take copies the live state into new
 * record objects, using the two Record overloads for table pieces and groups. OptionsOf goes the
 * other way and yields only the options for reopening, with fallbacks for values that a record may
 * lack; PuzzleRestorer then puts the pieces back from the same record.
 */
namespace Orvanta.Game.Puzzles.Records;

/// <summary>The record of the open puzzle, and the options that a record reopens with.</summary>
internal static class PuzzleSnapshot
{
    /// <summary>Older games stored no free space.</summary>
    private const float SmallestStoredFreeSpace = 0.01f;

    /// <summary>
    /// Loose table pieces come first with group number 0, then each group's members with the
    /// group's index plus one. Parents is converted from the same list in the same order, so pieces
    /// numbered 3 belong to Parents[2]; filtering or sorting one of the two alone would join the
    /// wrong pieces on restoring.
    /// </summary>
    public static PuzzleInstanceSerializable Take(Puzzle puzzle, float secondsPlayed, ScrollRectPieceSortMode filter)
    {
        // Descriptive texts, coordinates and free space come from these shared options, so they
        // must still be those of the puzzle passed in. Grid, shape, mode and rotation are read
        // from the puzzle itself.
        var options = Puzzle.CurrentPuzzleOptions;
        return new PuzzleInstanceSerializable
        {
            version = PuzzleInstanceSerializable.CurrentVersion,
            PuzzleID = puzzle.ID,
            StartPiece = puzzle.StartPiece,
            Cols = puzzle.Columns,
            Rows = puzzle.Rows,
            ImageID = puzzle.ImageId,
            Title = options.Title,
            Description = options.Description,
            Photographer = options.Photographer,
            Location = options.Location,
            PieceCount = puzzle.PieceCount,
            GPS = GpsText.Format(options.GPS),
            allowsRotation = puzzle.PieceRotation,
            PuzzleMode = puzzle.PuzzleMode,
            TimeSpent = secondsPlayed,
            NumMovesMade = puzzle.MovesMade,
            NumPiecesPlaced = puzzle.NumPlaced,
            ScrollRectModus = filter,
            PuzzleShape = puzzle.PuzzleShape,
            FreeBoardSpacePercentage = options.FreeBoardSpacePercentage,
            PlaygroundPieces =
            [
                .. puzzle.Pieces
                    .Where(piece => !piece.InScrollRect && !piece.HasParent)
                    .Select(piece => Record(puzzle, piece, groupNumber: 0)),
                .. puzzle.Parents.SelectMany((group, index) =>
                    group.PieceList.Select(piece => Record(puzzle, piece, index + 1))),
            ],
            ScrollRectPieces = puzzle.ScrollRectPieces.ConvertAll(piece =>
                new ScrollRectPieceData { Col = piece.Column, Row = piece.Row, Rotation = (int)piece.MyRotation }),
            Parents = puzzle.Parents.ConvertAll(group => Record(puzzle, group)),
        };
    }

    /// <summary>The options that reopen a game, but for what only the catalogue knows.</summary>
    public static PuzzleOptions OptionsOf(PuzzleInstanceSerializable game, string id, float usualFreeSpace) => new()
    {
        FilenameXML = id,
        IsNewPuzzle = false,
        saveFileVersion = game.version,
        Columns = game.Cols,
        Rows = game.Rows,
        PieceCount = game.Cols * game.Rows,
        ImageID = game.ImageID,
        FreeBoardSpacePercentage =
            game.FreeBoardSpacePercentage < SmallestStoredFreeSpace ? usualFreeSpace : game.FreeBoardSpacePercentage,
        PieceRotation = game.allowsRotation ?? false,
        Title = game.Title,
        Description = game.Description,
        Photographer = game.Photographer,
        Location = game.Location,
        GPS = GpsText.Parse(game.GPS),
        PuzzleShape = game.PuzzleShape ?? PuzzleShape.Rectangle,
        PuzzleMode = game.EffectiveMode,
    };

    /// <summary>
    /// Rotation is stored as the enum's number and cast back by PuzzleRestorer, so renumbering the
    /// enum would turn the pieces of saved games.
    /// </summary>
    private static PlaygroundPieceData Record(Puzzle puzzle, Piece piece, int groupNumber)
    {
        // Fractions of the board instead of table units; PuzzleRestorer reverses this with
        // CalcAbsolutePosition.
        var position = puzzle.CalcRelativePosition(piece.TablePosition);
        return new PlaygroundPieceData
        {
            Col = piece.Column,
            Row = piece.Row,
            X = position.X,
            Y = position.Y,
            Z = piece.Unit.Z,
            Rotation = (int)piece.MyRotation,
            ParentID = groupNumber,
            Placed = piece.Placed,
            borderLightUp = piece.IsBorderLightUp,
        };
    }

    /// <summary>
    /// A group without a reference piece stores column and row 0, and PuzzleRestorer takes column 0
    /// to mean none. Z is not set and stays 0.
    /// </summary>
    private static ParentData Record(Puzzle puzzle, Parent group)
    {
        var position = puzzle.CalcRelativePosition(group.CentrePosition);
        return new ParentData
        {
            Name = group.Name,
            RefPieceColumn = group.ReferencePiece?.Column ?? 0,
            RefPieceRow = group.ReferencePiece?.Row ?? 0,
            X = position.X,
            Y = position.Y,
            Rotation = (int)group.MyRotation,
        };
    }
}
