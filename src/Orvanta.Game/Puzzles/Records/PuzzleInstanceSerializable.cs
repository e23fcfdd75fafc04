using System.Text.Json.Serialization;

namespace Orvanta.Game.Puzzles.Records;

/// <summary>The whole state of a game in progress. The names and order of the members are the stored form.</summary>
public sealed partial class PuzzleInstanceSerializable : SerializableBase
{
    public const int CurrentVersion = 1;

    /// <summary>Absent only in the oldest XML games, which know no rotation and store a piece's corner.</summary>
    [JsonIgnore]
    public int? version { get; set; }

    public string PuzzleID { get; set; } = "";

    /// <summary>The two digits of the top left piece's shape set.</summary>
    public string StartPiece { get; set; } = "";

    public int Cols { get; set; }

    public int Rows { get; set; }

    public string ImageID { get; set; } = "";

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public string Photographer { get; set; } = "";

    public string Location { get; set; } = "";

    public int PieceCount { get; set; }

    /// <summary>"latitude,longitude", or empty.</summary>
    public string GPS { get; set; } = "";

    [JsonIgnore]
    public bool? allowsRotation { get; set; }

    public bool SnapToGridToggle { get; set; }

    public bool SnapToNeighbourToggle { get; set; }

    public bool SnapToGridAlternateToggle { get; set; }

    public PuzzleMode PuzzleMode { get; set; }

    public float TimeSpent { get; set; }

    public int NumMovesMade { get; set; }

    public int NumPiecesPlaced { get; set; }

    public ScrollRectPieceSortMode ScrollRectModus { get; set; }

    [JsonIgnore]
    public PuzzleShape? PuzzleShape { get; set; }

    public float FreeBoardSpacePercentage { get; set; }

    public List<PlaygroundPieceData> PlaygroundPieces { get; set; } = [];

    public List<ScrollRectPieceData> ScrollRectPieces { get; set; } = [];

    public List<ParentData> Parents { get; set; } = [];

    public int VersionJson { get => version ?? 0; set => version = value; }

    public bool AllowsRotationJson { get => allowsRotation ?? false; set => allowsRotation = value; }

    public PuzzleShape PuzzleShapeJson { get => PuzzleShape ?? default; set => PuzzleShape = value; }

    /// <summary>The mode to play in. Games from before modes were stored have only the toggles.</summary>
    [JsonIgnore]
    public PuzzleMode EffectiveMode => this switch
    {
        { PuzzleMode: not PuzzleMode.Unknown } => PuzzleMode,
        { SnapToGridToggle: true } => PuzzleMode.MagneticGrid,
        { SnapToGridAlternateToggle: true } => PuzzleMode.MagneticGridKids,
        _ => PuzzleMode.SnapToNeighbour,
    };

    /// <summary>The game of that name from its JSON file; null when there is none or it cannot be read.</summary>
    public static PuzzleInstanceSerializable? LoadJson(string fileName) => LoadJson(fileName, SaveJson.ReadGame);

    /// <summary>The game of that name from its older XML file; null when there is none or it cannot be read.</summary>
    public static PuzzleInstanceSerializable? Load(string fileName) => Load(fileName, SaveXml.ReadGame);

    /// <inheritdoc cref="SerializableBase.SaveJSON"/>
    public static bool SaveAndEncryptToDisk(string fileName, string json) => SaveJSON(fileName, json);

    /// <summary>Keeps the game where older versions kept it; empty leaves none there.</summary>
    public static void SaveToPlayerPrefs(string json) => PlayerSettings.SaveGameJson = json;
}
