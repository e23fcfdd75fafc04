/*
 * Builds the older XML form of a game or an overview as one element tree and returns it as text
 * without indentation or an XML declaration. Item writes single values and Items writes lists,
 * both under the names that the readers of this class look up. A name changed on one side only
 * would not fail: the reader would take the value as absent and give zero, false, an empty text or
 * an empty list.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Orvanta.Game.Puzzles.Records;

// The XML form as older versions wrote it, for the files they still read.
public static partial class SaveXml
{
    /// <summary>
    /// XElement skips null content, so a game without a version gets no version attribute at all,
    /// while an absent allowsRotation or PuzzleShape still gets an empty element. Enums are cast to
    /// int first because Item would format them by name, which the reader cannot parse as a number.
    /// PuzzleID and the group names must not be null, since an XAttribute refuses a null value.
    /// </summary>
    public static string Write(PuzzleInstanceSerializable game) => new XElement(
        "Puzzle",
        game.version is { } version ? new XAttribute("version", version) : null,
        new XAttribute("PuzzleID", game.PuzzleID),
        Item("StartPiece", game.StartPiece),
        Item("Cols", game.Cols),
        Item("Rows", game.Rows),
        Item("ImageID", game.ImageID),
        Item("Title", game.Title),
        Item("Description", game.Description),
        Item("Photographer", game.Photographer),
        Item("Location", game.Location),
        Item("PieceCount", game.PieceCount),
        Item("GPS", game.GPS),
        Item("allowsRotation", game.allowsRotation),
        Item("SnapToGridToggle", game.SnapToGridToggle),
        Item("SnapToNeighbourToggle", game.SnapToNeighbourToggle),
        Item("SnapToGridAlternateToggle", game.SnapToGridAlternateToggle),
        Item("PuzzleMode", (int)game.PuzzleMode),
        Item("TimeSpent", game.TimeSpent),
        Item("NumMovesMade", game.NumMovesMade),
        Item("NumPiecesPlaced", game.NumPiecesPlaced),
        Item("ScrollRectModus", (int)game.ScrollRectModus),
        Item("PuzzleShape", (int?)game.PuzzleShape),
        Item("FreeBoardSpacePercentage", game.FreeBoardSpacePercentage),
        Items("PlaygroundPieces", game.PlaygroundPieces, piece => new XElement(
            "PlaygroundPieceData",
            new XAttribute("col", piece.Col),
            new XAttribute("row", piece.Row),
            Item("X", piece.X),
            Item("Y", piece.Y),
            Item("Z", piece.Z),
            Item("Rotation", piece.Rotation),
            Item("ParentID", piece.ParentID),
            Item("Placed", piece.Placed),
            Item("borderLightUp", piece.borderLightUp))),
        Items("ScrollRectPieces", game.ScrollRectPieces, piece => new XElement(
            "ScrollRectPieceData",
            new XAttribute("col", piece.Col),
            new XAttribute("row", piece.Row),
            Item("Rotation", piece.Rotation))),
        Items("Parents", game.Parents, group => new XElement(
            "ParentData",
            new XAttribute("Name", group.Name),
            Item("RefPieceColumn", group.RefPieceColumn),
            Item("RefPieceRow", group.RefPieceRow),
            Item("X", group.X),
            Item("Y", group.Y),
            Item("Z", group.Z),
            Item("Rotation", group.Rotation)))).ToString(SaveOptions.DisableFormatting);

    /// <summary>
    /// A null GPS is written like an empty one, so it comes back from ReadOverview as an empty
    /// collection. Each coordinate becomes a float element of its own, in order.
    /// </summary>
    public static string Write(PuzzleInstanceOverviewSerializable overview) => new XElement(
        "PuzzlesOverview",
        Items("Puzzles", overview.Puzzles, entry => new XElement(
            "PuzzleInstanceOverviewData",
            Item("ImageID", entry.ImageID),
            Item("CategoryID", entry.CategoryID),
            Item("SavedDateTime", entry.SavedDateTime),
            Item("Progress", entry.Progress),
            Item("TexturePath", entry.TexturePath),
            Items("GPS", entry.GPS ?? [], coordinate => Item("float", coordinate)),
            Item("Title", entry.Title),
            Item("Description", entry.Description),
            Item("Photographer", entry.Photographer),
            Item("Location", entry.Location),
            Item("PieceCount", entry.PieceCount),
            Item("PuzzleShape", (int)entry.PuzzleShape),
            Item("TimeSpent", entry.TimeSpent),
            Item("NumMovesMade", entry.NumMovesMade),
            Item("PuzzleID", entry.PuzzleID)))).ToString(SaveOptions.DisableFormatting);

    /// <summary>An absent value is written as an empty element, as the reader expects.</summary>
    private static XElement Item(string name, object? value) => new(name, value switch
    {
        null => "",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value,
    });

    /// <summary>
    /// XElement adds each element of a sequence as a child. An empty list therefore leaves an
    /// element without children, which List reads back as an empty list.
    /// </summary>
    private static XElement Items<T>(string name, IEnumerable<T> items, Func<T, XElement> write) =>
        new(name, items.Select(write));
}
