/*
 * Summarises one game for the list, so that the list can show it without its full record. Of
 * builds the entry from that record: it works out the progress from the placed and grouped pieces,
 * parses the coordinates and writes the date as text. SavedDateTimeAsDate reads that text back
 * with the same format and culture, and the screenshot names are derived from PuzzleID; neither is
 * stored.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Puzzles.Records;

/// <summary>One saved or finished game in the list. The names and order of the members are the stored form.</summary>
public sealed partial class PuzzleInstanceOverviewData
{
    /// <summary>
    /// Shared by writing and reading, so entries stored under another format would read as saved
    /// now. The day comes first, so sorting the text does not sort by time; compare
    /// SavedDateTimeAsDate instead.
    /// </summary>
    public const string DATE_TIME_FORMAT = "dd-MM-yyyy-HH-mm-ss";
    public const int FinishedProgress = 100;

    public string ImageID { get; set; } = "";

    public string CategoryID { get; set; } = "";

    public string SavedDateTime { get; set; } = "";

    /// <summary>In percent; 100 means finished.</summary>
    public int Progress { get; set; }

    public string TexturePath { get; set; } = "";

    /// <summary>Latitude and longitude, or null.</summary>
    [JsonIgnore]
    public float[]? GPS { get; set => field = value is { Length: 2 } ? value : null; }

    /// <summary>
    /// Takes the JSON name of GPS, which is itself ignored. Null is written as an empty array, and
    /// reading passes through the GPS setter, which turns any length but two back into null.
    /// JsonInclude is needed because the property is internal.
    /// </summary>
    [JsonInclude]
    [JsonPropertyName(nameof(GPS))]
    internal float[]? StoredGps { get => GPS ?? []; set => GPS = value; }

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public string Photographer { get; set; } = "";

    public string Location { get; set; } = "";

    /// <summary>
    /// Copied from the record, whereas Of computes Progress from columns times rows.
    /// </summary>
    public int PieceCount { get; set; }

    public PuzzleShape PuzzleShape { get; set; }

    public float TimeSpent { get; set; }

    public int NumMovesMade { get; set; }

    public string PuzzleID { get; set; } = "";

    /// <summary>Now, when the stored text is no date.</summary>
    [JsonIgnore]
    public DateTime SavedDateTimeAsDate => DateTime.TryParseExact(
        SavedDateTime, DATE_TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var saved)
        ? saved
        : Time.Now;

    /// <summary>
    /// Follows PuzzleID: "p7" gives "p7.jpg" here and "p7_thmb.jpg" for the thumbnail.
    /// </summary>
    [JsonIgnore]
    public string ScreenshotFilename => PuzzleID + ".jpg";

    [JsonIgnore]
    public string ScreenshotThumbnailFilename => PuzzleID + "_thmb.jpg";

    /// <summary>The entry that lists a game.</summary>
    public static PuzzleInstanceOverviewData Of(PuzzleInstanceSerializable game, string categoryId, DateTime saved) =>
        new()
        {
            PuzzleID = game.PuzzleID,
            ImageID = game.ImageID,
            CategoryID = categoryId,
            SavedDateTime = saved.ToString(DATE_TIME_FORMAT, CultureInfo.InvariantCulture),
            Progress = PuzzleProgress.Percent(
                game.EffectiveMode,
                pieces: game.Cols * game.Rows,
                placed: game.PlaygroundPieces.Count(piece => piece.Placed),
                grouped: game.PlaygroundPieces.Count(piece => piece.ParentID != 0),
                groups: game.Parents.Count),
            GPS = GpsText.Parse(game.GPS),
            Title = game.Title,
            Description = game.Description,
            Photographer = game.Photographer,
            Location = game.Location,
            PieceCount = game.PieceCount,
            PuzzleShape = game.PuzzleShape ?? PuzzleShape.Rectangle,
            TimeSpent = game.TimeSpent,
            NumMovesMade = game.NumMovesMade,
        };

    /// <summary>Keeps the entry where older versions kept it; empty leaves none there.</summary>
    public static void SaveToPlayerPrefs(string json) => PlayerSettings.SaveGameOverviewJson = json;
}
