namespace Orvanta.Site;

/// <summary>Where a site finds what it offers and keeps what it receives.</summary>
public sealed record SiteOptions
{
    /// <summary>The environment variable that names the folder of the fetched photographs.</summary>
    public const string PhotographsVariable = "ORVANTA_PHOTOGRAPHS";

    public required string InboxFolder { get; init; }

    /// <summary>Catalogue folders, read in order. By default the paintings.</summary>
    public IReadOnlyList<string> CatalogueFolders { get; init; } = [Paintings];

    /// <summary>A folder that is added to the catalogue if it is there and sound, and else left out.</summary>
    public string? PhotographsFolder { get; init; } = Environment.GetEnvironmentVariable(PhotographsVariable);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The folder of the adverts on offer (see <c>AdvertInventory</c>); null offers none.</summary>
    public string? AdvertsFolder { get; init; }

    /// <summary>Whether review requests get a token; the site inside the game declines them.</summary>
    public bool TakesReviews { get; init; }

    /// <summary>The size at which the event log starts afresh, keeping one older file.</summary>
    public long EventLogBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>Told of each fault that a visitor sees only as an error status or as something missing.</summary>
    public Action<string> ReportFault { get; init; } = Console.Error.WriteLine;

    /// <summary>The catalogue folder that the build puts beside the program.</summary>
    public static string Paintings => Path.Combine(AppContext.BaseDirectory, "resources", "catalogue");

    /// <summary>Offers these folders and nothing else; no folders at all leaves the options as they are.</summary>
    public SiteOptions WithCatalogue(params string[] folders) =>
        folders.Length == 0 ? this : this with { CatalogueFolders = folders, PhotographsFolder = null };
}
