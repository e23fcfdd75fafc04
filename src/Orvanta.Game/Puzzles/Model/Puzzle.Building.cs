using System.Globalization;

namespace Orvanta.Game.Puzzles.Model;

// From options to pieces, and back to nothing.
public sealed partial class Puzzle
{
    private const string IdTimeFormat = "yyyy_MM_dd_HH_mm_ss";

    private CutPicture? _art;
    private Task<DieSet>? _shaping;
    private Task<CutPicture>? _cutting;

    /// <summary>
    /// Waits for the picture, and meanwhile makes the dies; <see cref="PuzzleConfigurationInitialized"/> tells whether
    /// the picture could be loaded. The screen must be laid out for play.
    /// </summary>
    /// <param name="startPiece">The two digits of the top left piece's shape set.</param>
    /// <param name="loading">The decoding of the picture; its texture becomes the puzzle's.</param>
    internal Routine InitializePuzzleMetaData(PuzzleOptions options, string startPiece, Task<Texture?> loading)
    {
        (_options, PieceRotation, PuzzleMode) = (options, options.PieceRotation, options.PuzzleMode);
        StartPiece = startPiece;
        FitToTable();
        var (columns, rows, size) = (Columns, Rows, PieceSize);
        _shaping = Jobs.Run(() => new DieSet(columns, rows, startPiece, size));
        yield return Wait.For(loading);

        ImgTexture = loading.Result;
        PuzzleConfigurationInitialized = ImgTexture is not null;
        GameLayoutManager.Instance.TableHolder.Children.Add(Table);
    }

    /// <summary>Cuts the picture and shuffles the pieces into the tray.</summary>
    internal Routine CreateNewPuzzleMain(Tray tray)
    {
        ID = UnusedId();
        yield return Wait.For(CreateAllPuzzlePieces());

        List<Piece> pieces = [.. _pieces];
        if (PieceRotation)
        {
            // A new game never starts a piece at the last of the four steps.
            pieces.ForEach(piece =>
                piece.SetRotation((PiecesDefaults.Rotation)Dice.Next((int)PiecesDefaults.Rotation.Left)));
        }

        ShufflePuzzlePieces(pieces);
        MovePiecesToScrollRectWithoutAnimation(pieces, tray);
    }

    public static void ShufflePuzzlePieces(List<Piece> pieces) => pieces.Shuffle();

    /// <summary>Puts the pieces that are not yet in the tray at its end, in their order.</summary>
    internal static void MovePiecesToScrollRectWithoutAnimation(IEnumerable<Piece> pieces, Tray tray)
    {
        foreach (var piece in pieces.Where(piece => !piece.InScrollRect))
        {
            tray.Add(piece);
        }
    }

    /// <summary>Cuts the picture as the saved game was cut and lays the pieces out as they were left.</summary>
    /// <param name="game">A record that has passed <see cref="SavedGameCheck"/>.</param>
    internal Routine LoadSavedPuzzleMain(PuzzleInstanceSerializable game, Tray tray)
    {
        var restorer = new PuzzleRestorer(this, tray, game);
        restorer.LoadSavedPuzzle(_options.FilenameXML);
        yield return Wait.For(CreateAllPuzzlePieces());

        if (_pieces.Length > 0)
        {
            restorer.LoadPiecesSavedPuzzle();
        }
    }

    /// <summary>
    /// Makes the pieces, on neither table nor tray as yet, with the dies that the loading of the picture began. There
    /// are none if the cutting fails.
    /// </summary>
    internal Routine CreateAllPuzzlePieces()
    {
        var (picture, shaping, columns, rows) = (ImgTexture!, _shaping!, Columns, Rows);
        _shaping = null;
        var cutting = _cutting = Jobs.Run(() => PieceCutter.Cut(picture, shaping.Result));
        yield return Wait.For(cutting);

        _cutting = null;
        if (cutting.Exception is { } failure)
        {
            DebugManager.Log(DebugManager.DebugPrefix.ExceptionError, failure.Message, DebugManager.LogType.Error);
            yield break;
        }

        var art = _art = cutting.Result;
        _pieces =
        [
            .. from row in Enumerable.Range(1, rows)
               from column in Enumerable.Range(1, columns)
               select new Piece(column, row, art[column, row]),
        ];
    }

    /// <summary>Once the pieces on the screen are drawn, the others are made ready on workers.</summary>
    internal void BakePiecesAhead() => _art?.BakeAhead();

    internal Parent CreateGroup(string name, Piece? referencePiece)
    {
        var group = new Parent { Name = name, ReferencePiece = referencePiece, Size = Vector2.Zero };
        Table.Children.Add(group);
        Parents.Add(group);
        return group;
    }

    internal void ClearPuzzleInstance()
    {
        PuzzleManager.Instance.PuzzleCreated = PuzzleConfigurationInitialized = PieceRotation = false;
        foreach (var node in Table.Children.Concat(ScrollRectPieces.Select(piece => piece.Slot!)))
        {
            node.Active = false;
            node.Destroy();
        }

        _pieces = [];
        Parents.Clear();
        ScrollRectPieces.Clear();
        (MovesMade, TimePlayed) = (0, 0);
        ReleasePictures();
    }

    private void ReleasePictures()
    {
        _art?.Dispose();

        // Dies that were never handed to the pieces; unfinished ones are left to the collector.
        if (_shaping is { IsCompletedSuccessfully: true } shaping)
        {
            shaping.Result.Dispose();
        }

        // A worker may still be reading the picture of an abandoned opening; the collector frees that one.
        if (_cutting is null)
        {
            ImgTexture?.Dispose();
        }

        (_art, _shaping, _cutting, ImgTexture) = (null, null, null, null);
    }

    /// <summary>The clock can be set back, so an id that a game already has is passed over.</summary>
    private string UnusedId()
    {
        for (var time = Time.Now; ; time = time.AddSeconds(1))
        {
            var id = $"{ImageId}_{time.ToString(IdTimeFormat, CultureInfo.InvariantCulture)}";
            if (!SaveAndLoadManager.Instance.IsPuzzleIdTaken(id))
            {
                return id;
            }
        }
    }
}
