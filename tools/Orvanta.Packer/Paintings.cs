using Orvanta.Site.Catalogue;
using SkiaSharp;

namespace Orvanta.Packer;

/// <summary>Turns the painter's output into the resources that ship with the game.</summary>
internal static class Paintings
{
    private const string Description = "Painted for Orvanta.";
    private const string MenuPicture = "harbour-dusk";
    private const int MenuPictureHeight = 1280;

    // The built-in pack is unpacked during the first start, so packs are small.
    private const int PackSize = 4;

    public static void Pack(string manifest, string painted, string output)
    {
        var folder = Directory.CreateDirectory(Path.Combine(output, "catalogue")).FullName;
        var columns = CatalogueReader.RequiredPictureColumns;
        var rows = Table.Read(Path.Combine(painted, CatalogueReader.PicturesFile), columns, []).ToList();
        rows.ForEach(row => File.Copy(row.FileIn(painted, "file"), Path.Combine(folder, row["file"])));

        // Dealt like cards, so that each pack has pictures of different kinds.
        var packs = (rows.Count + PackSize - 1) / PackSize;
        var catalogue = CatalogueFolder.Complete(
            folder,
            Path.Combine(manifest, "painting-categories.tsv"),
            Path.Combine(manifest, "painting-translations.tsv"),
            [.. columns, "description", "pack"],
            rows.Select(string[] (row, index) => [.. columns.Select(c => row[c]), Description, PackId(index % packs)]));

        var builtIn = catalogue.Categories.Single(category => category.Id == PictureCatalogue.BuiltInPack);
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(Path.Combine(output, "POD")).FullName, builtIn.Id),
            Packages.Build(builtIn, Quality.High, catalogue.Translations));

        var menu = catalogue.Categories.SelectMany(category => category.Pictures).Single(p => p.Id == MenuPicture).File;
        File.WriteAllBytes(
            Path.Combine(output, "menu-background.jpg"),
            Jpeg.Cut(menu.Location, SKRectI.Create(menu.Size), MenuPictureHeight));
    }

    // Packs are offered in the order of their ids, which makes these take turns with the photographs' packs.
    private static string PackId(int number) =>
        number == 0 ? PictureCatalogue.BuiltInPack : $"POD{number:00}_PAINTINGS";
}
