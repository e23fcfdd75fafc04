namespace Orvanta.Game.Content.Catalogue;

/// <summary>One picture of the catalogue. Everyone shares the one record and changes it in place.</summary>
public sealed class PuzzleInfo
{
    public static readonly DateTime OpenStart = new(1000, 1, 1);
    public static readonly DateTime OpenEnd = new(2077, 1, 1);

    public string ID { get; set; } = "";

    public string CategoryId { get; set; } = "";

    /// <summary>The name of <see cref="CatType"/>.</summary>
    public string CategoryType { get; set; } = "";

    public string Title { get; set; } = "";

    public bool Downloaded { get; set; }

    public bool DownloadedThumbnail { get; set; }

    public string Description { get; set; } = "";

    /// <summary>Filled only by the older form of the puzzle-of-the-day listing.</summary>
    public string? TexturePath { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>Latitude and longitude.</summary>
    public float[]? GPS { get; set; }

    public string PhotographerName { get; set; } = "";

    public string PhotographerUrl { get; set; } = "";

    public string PhotoUrl { get; set; } = "";

    public string Location { get; set; } = "";

    public PuzzleShape PuzzleShape { get; set; }

    /// <summary>The day on which it was last the puzzle of the day.</summary>
    public DateTime DateSelected { get; set; } = OpenStart;

    public PuzzleStatus PuzzleStatus { get; set; }

    public DateTime UseFrom { get; set; } = OpenStart;

    public string XmlUseFrom { get; set; } = "";

    /// <summary>The first day on which it can no longer be the puzzle of the day.</summary>
    public DateTime UseUntil { get; set; } = OpenEnd;

    public string XmlUseUntil { get; set; } = "";

    public bool Prio { get; set; }

    public bool UseAsBackground { get; set; }

    /// <summary>Under keys such as "nl:Title" and "nl:Description".</summary>
    public OrderedDictionary<string, string> Translations { get; set; } = [];

    public bool DownloadFailed { get; set; }

    public CategoryType CatType
    {
        get => CategoryTypes.Parse(CategoryType);
        set => CategoryType = value.ToString();
    }

    /// <summary>A picture that is taller than wide, or of unknown size, is played as a square too.</summary>
    public bool IsSquare => Width < 1 || Height < 1 || Width - Height < 1;

    /// <summary>Under keys such as "nl:Location"; kept only so that a rewritten file still holds them.</summary>
    internal OrderedDictionary<string, string> Locations { get; set; } = [];
}
