/*
 * Turns a catalogue into the addresses and answer makers that StaticFiles looks up and an export
 * writes out. The package list is built when the list is first asked for, while archives,
 * thumbnails and picture files wait until their own answers are wanted. A pack gets one archive
 * per quality; another category also gets loose thumbnails and puzzle files.
 */
using System.Net.Mime;
using Orvanta.Site.Catalogue;

namespace Orvanta.Site.Routes;

/// <summary>Lays a catalogue out at the addresses where the game looks for it.</summary>
internal static class CatalogueFiles
{
    public const string Root = "orvanta/V3/";

    private static readonly string[] PackageLists = ["packagelisttarvos", "packagelisttarvosbeta"];

    public static IEnumerable<StaticFile> Of(PictureCatalogue catalogue)
    {
        var packageList = SiteAnswer.Bytes(CatalogueXml.PackageList(catalogue.Downloadable), MediaTypeNames.Text.Xml);
        return PackageLists.Select(name => new StaticFile(Root + name, () => packageList))
            .Concat(catalogue.Downloadable.SelectMany(category => Of(category, catalogue.Translations)));
    }

    private static IEnumerable<StaticFile> Of(Category category, Translations texts)
    {
        var folder = Root + category.Id;
        var singles = category.IsPack ? [] : category.Pictures;
        foreach (var quality in Enum.GetValues<Quality>())
        {
            var package = category.IsPack ? $"{category.Id}.POD" : $"CatInfo/{category.Id}.2.zip";
            yield return new($"{folder}/{quality}/{package}", Shared(() => Packages.Build(category, quality, texts)));
            foreach (var picture in singles)
            {
                yield return new(
                    $"{folder}/{quality}/Thumbnails/{picture.Id}.pth",
                    () => SiteAnswer.Bytes(picture.File.Thumbnail(quality), MediaTypeNames.Image.Jpeg));
            }
        }

        foreach (var picture in singles)
        {
            yield return new(
                $"{folder}/Puzzles/{picture.Id}.bytes",
                () => SiteAnswer.FromFile(picture.File.Location, MediaTypeNames.Application.Octet));
        }
    }

    // A pack is megabytes. Held weakly, a crowd of downloads shares one copy and a lone player keeps none.
    private static Func<SiteAnswer> Shared(Func<ArraySegment<byte>> build)
    {
        var gate = new Lock();
        var kept = new WeakReference<byte[]?>(null);
        // The array may be longer than the archive: 5 bytes in an array of 8 give a length of 5,
        // and the answer ends there.
        var length = 0;
        return () =>
        {
            lock (gate)
            {
                if (!kept.TryGetTarget(out var buffer))
                {
                    // Requests that come together wait at the lock and then take this array. If
                    // the build throws, nothing is kept and the next request tries again.
                    var archive = build();
                    (buffer, length) = (archive.Array!, archive.Count);
                    kept.SetTarget(buffer);
                }

                // The offset is 0 whatever the segment said, so a build must start its archive at
                // the front of the array.
                return SiteAnswer.Bytes(new ArraySegment<byte>(buffer, 0, length), MediaTypeNames.Application.Zip);
            }
        };
    }
}
