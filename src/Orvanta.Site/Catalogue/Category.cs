namespace Orvanta.Site.Catalogue;

/// <summary>A list of pictures that the game downloads as one: a category, or a puzzle-of-the-day pack.</summary>
internal sealed record Category(string Id, string Name)
{
    public bool IsPack { get; init; }

    /// <summary>The first day on offer as yyyyMMdd, or empty. The year 9999 repeats the window every year.</summary>
    public string From { get; init; } = "";

    public string Until { get; init; } = "";

    public List<Picture> Pictures { get; } = [];

    public Picture Cover => Pictures[0];
}
