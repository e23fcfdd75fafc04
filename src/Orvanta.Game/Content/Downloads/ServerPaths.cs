/*
 * Builds the site's paths for packages, daily packs, thumbnails and pictures from ids, all below
 * one root that depends on the theme and content version.
 */
namespace Orvanta.Game.Content.Downloads;

/// <summary>Where content lies on the site, relative to its root.</summary>
public static class ServerPaths
{
    public const string Root = ThemeSettings.ThemeExtensionUriDownloadServer + AppSettings.ContentVersionId + "/";

    public static string PackageListName => AppSettings.IsBetaVersion ? "packagelisttarvosbeta" : "packagelisttarvos";

    private static string Quality => AppSettings.HighResImages ? "High" : "Low";

    public static string BasicPackage(string categoryId) =>
        $"{Folder(categoryId)}/{Quality}/CatInfo/{Segment(categoryId)}.2.zip";

    public static string DailyPack(string packId) => $"{Folder(packId)}/{Quality}/{Segment(packId)}.POD";

    public static string Thumbnail(PuzzleInfo puzzle) =>
        $"{Folder(puzzle.CategoryId)}/{Quality}/Thumbnails/{Segment(puzzle.ID)}{ContentPaths.ThumbnailExtension}";

    /// <summary>
    /// Unlike the other content, a picture has no quality folder, so both settings of HighResImages
    /// lead to the same file.
    /// </summary>
    public static string Picture(PuzzleInfo puzzle) =>
        $"{Folder(puzzle.CategoryId)}/Puzzles/{Segment(puzzle.ID)}{ContentPaths.PictureExtension}";

    private static string Folder(string categoryId) => Root + Segment(categoryId);

    /// <summary>
    /// Escaping comes last, so that a character such as a space, sent as %20, stays within its one
    /// path segment.
    /// </summary>
    private static string Segment(string id) => Uri.EscapeDataString(SafeName.From(id));
}
