namespace Orvanta.Site.Catalogue;

/// <summary>What the site has on offer, as read from its catalogue folders.</summary>
internal sealed record PictureCatalogue(IReadOnlyList<Category> Categories, Translations Translations)
{
    /// <summary>The pack that ships with the game, and is therefore not on the package list.</summary>
    public const string BuiltInPack = "POD00_BUILTIN";

    public IEnumerable<Category> Downloadable => Categories.Where(category => category.Id != BuiltInPack);

    /// <summary>Reads folders in order: a later one may use the categories and translations of an earlier.</summary>
    /// <exception cref="ManifestException">A line is wrong.</exception>
    public static PictureCatalogue Read(params IEnumerable<string> folders)
    {
        var reader = new CatalogueReader();
        foreach (var folder in folders)
        {
            reader.Read(folder);
        }

        return reader.Finish();
    }
}
