/*
 * Completes a folder that already holds the picture files by adding the tables and the thumbnails,
 * then returns the catalogue read from it.
 */
using Orvanta.Site.Catalogue;

namespace Orvanta.Packer;

internal static class CatalogueFolder
{
    /// <summary>Makes a catalogue folder of one that holds the pictures: writes the manifest and thumbnails.</summary>
    public static PictureCatalogue Complete(
        string folder, string categories, string translations, string[] columns, IEnumerable<string[]> pictures)
    {
        // File.Copy does not overwrite, so a folder that already has these tables makes the call
        // fail.
        File.Copy(categories, Path.Combine(folder, CatalogueReader.CategoriesFile));
        File.Copy(translations, Path.Combine(folder, CatalogueReader.TranslationsFile));
        File.WriteAllLines(
            Path.Combine(folder, CatalogueReader.PicturesFile),
            pictures.Prepend(columns).Select(cells => string.Join('\t', cells)));

        // Reading the folder back puts the new tables through the reader before any thumbnail is
        // made.
        var catalogue = PictureCatalogue.Read(folder);
        var files = catalogue.Categories.SelectMany(category => category.Pictures).Select(picture => picture.File);
        // A picture in both a category and a pack is listed under each; Distinct keeps two threads
        // from preparing the same file.
        Parallel.ForEach(files.Distinct(), file => file.PrepareThumbnails());
        return catalogue;
    }
}
