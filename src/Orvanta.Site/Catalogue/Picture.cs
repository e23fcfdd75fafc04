namespace Orvanta.Site.Catalogue;

/// <summary>A picture of the catalogue. Its texts are English, and the keys of their translations.</summary>
internal sealed record Picture
{
    public required string Id { get; init; }

    public required string Title { get; init; }

    public required string Description { get; init; }

    public required string Author { get; init; }

    public required string Licence { get; init; }

    public required string Link { get; init; }

    /// <summary>Whether the main menu may show it, once it has come in a puzzle-of-the-day pack.</summary>
    public required bool IsBackground { get; init; }

    public required PictureFile File { get; init; }
}
