/*
 * Reads the older XML form into the same records that the JSON form uses. ReadGame and
 * ReadOverview give Read the expected root name and a mapping, and Read parses the text, checks
 * the root and runs the mapping. The mappings find children by name, so their order does not
 * matter and unknown ones are ignored. Absent values become defaults, but a filled value that does
 * not parse ends in an XmlException. Whether the values make sense together is not checked here;
 * for a game, SavedGameCheck does that.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Game.Puzzles.Records;

/// <summary>The XML form of older versions. Reading throws <see cref="XmlException"/> at anything else.</summary>
public static partial class SaveXml
{
    /// <summary>
    /// A decoded string can still start with this mark, and the parser would reject it as text
    /// before the root.
    /// </summary>
    private const char ByteOrderMark = '\uFEFF';

    public static PuzzleInstanceSerializable ReadGame(string xml) => Read(xml, "Puzzle", Game);

    public static PuzzleInstanceOverviewSerializable ReadOverview(string xml) => Read(
        xml,
        "PuzzlesOverview",
        root => new PuzzleInstanceOverviewSerializable
        {
            Puzzles = root.List("Puzzles", "PuzzleInstanceOverviewData", Entry),
        });

    /// <summary>
    /// Parses the text, then maps the root. The mapping has to finish its conversions before it
    /// returns, because only failures inside the try are turned into XmlException.
    /// </summary>
    private static T Read<T>(string xml, string rootName, Func<XElement, T> map)
    {
        // The default settings of a reader refuse a document type, and so any entity it could declare.
        using var reader = XmlReader.Create(new StringReader(xml.TrimStart(ByteOrderMark)));
        // This can stay outside the try, since malformed XML already throws XmlException.
        var root = XElement.Load(reader);
        try
        {
            // A plain string converts to a name without a namespace, so a root with the right
            // local name in some namespace is refused too.
            return root.Name == rootName ? map(root) : throw new XmlException($"The root is not {rootName}.");
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            throw new XmlException(failure.Message, failure);
        }
    }

    /// <summary>
    /// The casts to enums accept any number: a PuzzleMode that is not defined gets through here and
    /// is only refused by IsPlayable. The version, allowsRotation and PuzzleShape stay null when
    /// absent, so that an absent value can be told from a zero or false one.
    /// </summary>
    private static PuzzleInstanceSerializable Game(XElement game) => new()
    {
        version = (int?)game.Attribute("version"),
        PuzzleID = (string?)game.Attribute("PuzzleID") ?? "",
        StartPiece = game.Text("StartPiece"),
        Cols = game.Int("Cols"),
        Rows = game.Int("Rows"),
        ImageID = game.Text("ImageID"),
        Title = game.Text("Title"),
        Description = game.Text("Description"),
        Photographer = game.Text("Photographer"),
        Location = game.Text("Location"),
        PieceCount = game.Int("PieceCount"),
        GPS = game.Text("GPS"),
        allowsRotation = (bool?)game.Filled("allowsRotation"),
        SnapToGridToggle = game.Flag("SnapToGridToggle"),
        SnapToNeighbourToggle = game.Flag("SnapToNeighbourToggle"),
        SnapToGridAlternateToggle = game.Flag("SnapToGridAlternateToggle"),
        PuzzleMode = (PuzzleMode)game.Int("PuzzleMode"),
        TimeSpent = game.Float("TimeSpent"),
        NumMovesMade = game.Int("NumMovesMade"),
        NumPiecesPlaced = game.Int("NumPiecesPlaced"),
        ScrollRectModus = (ScrollRectPieceSortMode)game.Int("ScrollRectModus"),
        PuzzleShape = (PuzzleShape?)(int?)game.Filled("PuzzleShape"),
        FreeBoardSpacePercentage = game.Float("FreeBoardSpacePercentage"),
        PlaygroundPieces = game.List("PlaygroundPieces", "PlaygroundPieceData", BoardPiece),
        ScrollRectPieces = game.List("ScrollRectPieces", "ScrollRectPieceData", TrayPiece),
        Parents = game.List("Parents", "ParentData", Group),
    };

    /// <summary>
    /// A missing col or row becomes 0, which is no cell, as cells count from 1, so IsPlayable
    /// refuses the game. Unlike an empty element, an empty attribute does not count as absent: its
    /// conversion fails.
    /// </summary>
    private static PlaygroundPieceData BoardPiece(XElement piece) => new()
    {
        Col = (int?)piece.Attribute("col") ?? 0,
        Row = (int?)piece.Attribute("row") ?? 0,
        X = piece.Float("X"),
        Y = piece.Float("Y"),
        Z = piece.Float("Z"),
        Rotation = piece.Int("Rotation"),
        ParentID = piece.Int("ParentID"),
        Placed = piece.Flag("Placed"),
        borderLightUp = piece.Flag("borderLightUp"),
    };

    private static ScrollRectPieceData TrayPiece(XElement piece) => new()
    {
        Col = (int?)piece.Attribute("col") ?? 0,
        Row = (int?)piece.Attribute("row") ?? 0,
        Rotation = piece.Int("Rotation"),
    };

    private static ParentData Group(XElement group) => new()
    {
        Name = (string?)group.Attribute("Name") ?? "",
        RefPieceColumn = group.Int("RefPieceColumn"),
        RefPieceRow = group.Int("RefPieceRow"),
        X = group.Float("X"),
        Y = group.Float("Y"),
        Z = group.Float("Z"),
        Rotation = group.Int("Rotation"),
    };

    /// <summary>
    /// The coordinates are converted directly and not through Filled, so an empty float element
    /// fails the whole reading instead of counting as 0.
    /// </summary>
    private static PuzzleInstanceOverviewData Entry(XElement entry) => new()
    {
        ImageID = entry.Text("ImageID"),
        CategoryID = entry.Text("CategoryID"),
        SavedDateTime = entry.Text("SavedDateTime"),
        Progress = entry.Int("Progress"),
        TexturePath = entry.Text("TexturePath"),
        GPS = [.. entry.List("GPS", "float", coordinate => (float)coordinate)],
        Title = entry.Text("Title"),
        Description = entry.Text("Description"),
        Photographer = entry.Text("Photographer"),
        Location = entry.Text("Location"),
        PieceCount = entry.Int("PieceCount"),
        PuzzleShape = (PuzzleShape)entry.Int("PuzzleShape"),
        TimeSpent = entry.Float("TimeSpent"),
        NumMovesMade = entry.Int("NumMovesMade"),
        PuzzleID = entry.Text("PuzzleID"),
    };

    /// <summary>An optional value that is absent may still have been written, as an empty element.</summary>
    private static XElement? Filled(this XElement parent, string name) =>
        parent.Element(name) is { Value.Length: > 0 } child ? child : null;

    private static string Text(this XElement parent, string name) => parent.Element(name)?.Value ?? "";

    /// <summary>
    /// Both a missing and an empty element give 0, while a text such as 1.5 throws a
    /// FormatException that Read converts.
    /// </summary>
    private static int Int(this XElement parent, string name) => (int?)parent.Filled(name) ?? 0;

    private static float Float(this XElement parent, string name) => (float?)parent.Filled(name) ?? 0;

    private static bool Flag(this XElement parent, string name) => (bool?)parent.Filled(name) ?? false;

    /// <summary>
    /// The spread runs the mapping at once, which keeps its failures inside the try of Read. A
    /// missing list gives an empty one, and lists that occur twice under the same name are joined.
    /// </summary>
    private static List<T> List<T>(this XElement parent, string name, string itemName, Func<XElement, T> map) =>
        [.. parent.Elements(name).Elements(itemName).Select(map)];
}
