using Orvanta.Site.Catalogue;

namespace Orvanta.Site.Adverts;

/// <summary>One advert of an inventory: a picture of ours and the address a click leads to.</summary>
internal sealed record AdvertItem(string Id, string Kind, string File, string Link)
{
    public string PictureName => Id + Path.GetExtension(File).ToLowerInvariant();
}

/// <summary>
/// The adverts on offer, read from the "adverts.tsv" of a folder: id, kind (banner or interstitial), file (a PNG or
/// JPEG inside the folder) and link. Without a folder there are none.
/// </summary>
internal sealed class AdvertInventory
{
    public const string FileName = "adverts.tsv";
    public const string Banner = "banner";
    public const string Interstitial = "interstitial";

    private AdvertInventory(IReadOnlyList<AdvertItem> items) => Items = items;

    public IReadOnlyList<AdvertItem> Items { get; }

    public static AdvertInventory Empty { get; } = new([]);

    /// <exception cref="ManifestException">A line is wrong.</exception>
    public static AdvertInventory Read(string? folder)
    {
        if (folder is null)
        {
            return Empty;
        }

        var rows = Table.Read(Path.Combine(folder, FileName), ["id", "kind", "file"], ["link"]);
        return new([.. rows.Select(row =>
        {
            var kind = row["kind"] is Banner or Interstitial
                ? row["kind"]
                : throw row.Refuse("\"kind\" must be banner or interstitial.");
            var file = row.FileIn(folder, "file");
            return Path.GetExtension(file).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg"
                ? new AdvertItem(row.Id("id"), kind, file, row.Link("link"))
                : throw row.Refuse("An advert's file is a PNG or a JPEG.");
        })]);
    }

    public IReadOnlyList<AdvertItem> OfKind(string kind) => [.. Items.Where(item => item.Kind == kind)];
}
