namespace Orvanta.Site;

/// <summary>A request, whichever way it came.</summary>
/// <param name="Method">The HTTP method, in capitals.</param>
/// <param name="Path">Relative to the site's root, with no leading slash.</param>
/// <param name="Query">As sent: still escaped, with or without its question mark.</param>
public sealed record SiteRequest(string Method, string Path, string Query = "")
{
    /// <summary>A longer body is refused before any route sees it.</summary>
    public const int MaxBodyBytes = 256 * 1024;

    public ReadOnlyMemory<byte> Body { get; init; }

    /// <summary>The first value of a query key, or null. A "+" stays a "+": our values are Base64.</summary>
    public string? Parameter(string key) => Query.TrimStart('?').Split('&')
        .Where(pair => pair.StartsWith(key + "=", StringComparison.Ordinal))
        .Select(pair => Uri.UnescapeDataString(pair[(key.Length + 1)..]))
        .FirstOrDefault();
}
