/*
 * Cuts one JPEG per row of photographs.tsv and then has CatalogueFolder.Complete finish the folder
 * from the same rows. Rows are handled in parallel, each writing a file named after its id, so ids
 * must differ. The catalogue step starts after the last image is written.
 */
using Orvanta.Site.Catalogue;
using SkiaSharp;

namespace Orvanta.Packer;

/// <summary>Cuts the listed photographs out of their unpacked packages into a catalogue folder.</summary>
internal static class Photographs
{
    private const int MaxHeight = 1600;

    private static readonly string[] Kept = ["id", "category", "title", "author", "licence", "pack", "background"];

    public static void Pack(string manifest, string unpacked, string output)
    {
        Directory.CreateDirectory(output);
        // Held in a list because the rows are walked twice, for the images and for the catalogue.
        var rows = Table.Read(Path.Combine(manifest, "photographs.tsv"), ["package", "source", "crop"], Kept).ToList();
        Parallel.ForEach(rows, row =>
        {
            var crop = Crop(row);
            // A crop 2400 high asks for 1600, while one 900 high keeps its 900.
            var jpeg = Jpeg.Cut(row.FileIn(unpacked, "source"), crop, Math.Min(crop.Height, MaxHeight));
            File.WriteAllBytes(Path.Combine(output, FileName(row)), jpeg);
        });
        CatalogueFolder.Complete(
            output,
            Path.Combine(manifest, "photograph-categories.tsv"),
            Path.Combine(manifest, "photograph-translations.tsv"),
            [.. Kept, "file"],
            rows.Select(string[] (row) => [.. Kept.Select(column => row[column]), FileName(row)]));
    }

    private static string FileName(TableRow row) => row.Id("id") + ".jpg";

    /// <summary>
    /// Text that is no whole number becomes -1, which none of the four patterns accepts, so "0 0
    /// 800 x" is refused just as three numbers are.
    /// </summary>
    private static SKRectI Crop(TableRow row) =>
        row["crop"].Split(' ').Select(text => int.TryParse(text, out var number) ? number : -1).ToArray()
            is [>= 0 and var x, >= 0 and var y, > 0 and var width, > 0 and var height]
            ? SKRectI.Create(x, y, width, height)
            : throw row.Refuse("\"crop\" must be four numbers: left, top, width and height.");
}
