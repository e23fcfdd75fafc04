using System.Globalization;

namespace Orvanta.Game.Puzzles.Model;

// From options to pieces, and back to nothing.
public sealed partial class Puzzle
{
    private const string IdTimeFormat = "yyyy_MM_dd_HH_mm_ss";

    private CutPicture? _art;
    private Task<CutPicture>? _cutting;

    /// <summary>Loads the picture; <see cref="PuzzleConfigurationInitialized"/> tells whether it could.</summary>
    internal Routine InitializePuzzleMetaData(PuzzleOptions options)
    {
        (_options, PieceRotation, PuzzleMode) = (options, options.PieceRotation, options.PuzzleMode);
        var loading = SaveAndLoadManager.Instance.LoadPuzzleTextureAsync(ImageId);
        yield return Wait.For(loading);

        ImgTexture = loading.Result;
        PuzzleConfigurationInitialized = ImgTexture is not null;
        GameLayoutManager.Instance.TableHolder.Children.Add(Table);
    }

    /// <summary>Cuts the picture and shuffles the pieces into the tray.</summary>
    internal Routine CreateNewPuzzleMain(Tray tray)
    {
        StartPiece = Dice.GetString("12345", 2);
        ID = UnusedId();
        yield return Wait.For(CreateAllPuzzlePieces());

        List<Piece> pieces = [.. _pieces];
        if (PieceRotation)
        {
            // A new game never starts a piece at the last of the four steps.
            pieces.ForEach(piece =>
                piece.SetRotation((PiecesDefaults.Rotation)Dice.Next((int)PiecesDefaults.Rotation.Left)));
        }

        pieces.Shuffle();
        pieces.ForEach(tray.Add);
    }

    /// <summary>Makes the pieces, on neither table nor tray as yet. There are none if the cutting fails.</summary>
    internal Routine CreateAllPuzzlePieces()
    {
        var (picture, columns, rows, startPiece, size) = (ImgTexture!, Columns, Rows, StartPiece, PieceSize);
        var cutting = _cutting = Jobs.Run(() => PieceCutter.Cut(picture, columns, rows, startPiece, size));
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

        // A worker may still be reading the picture of an abandoned opening; the collector frees that one.
        if (_cutting is null)
        {
            ImgTexture?.Dispose();
        }

        (_art, _cutting, ImgTexture) = (null, null, null);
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
