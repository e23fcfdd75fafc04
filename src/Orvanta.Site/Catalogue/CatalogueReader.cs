/*
 * Collects categories, pictures, packs and translations from catalogue folders and checks them on
 * the way. Read can be called for several folders on one instance: everything adds up in the
 * fields, and ids must be unique across all of them. Finish then builds the PictureCatalogue from
 * what was gathered. A wrong line ends the reading with an exception made by its row, which leaves
 * the reader partly filled, so it should not be used further.
 */
using SkiaSharp;

namespace Orvanta.Site.Catalogue;

/// <summary>Reads and checks the manifests of catalogue folders. Of a picture it reads the header only.</summary>
internal sealed class CatalogueReader
{
    public const string CategoriesFile = "categories.tsv";
    public const string PicturesFile = "pictures.tsv";
    public const string TranslationsFile = "translations.tsv";

    private const string ThumbnailFolder = "thumbnails";
    private const string PackName = "Puzzle of the day";
    private const string PackedPicturePrefix = "POD_";
    private const double WideRatio = 1.5;
    private const double RatioTolerance = 0.01;

    // The game's own two categories.
    private static readonly string[] ReservedIds = ["POD", "custom_puzzles"];

    // Ids name files, and some file systems ignore case.
    private readonly HashSet<string> _categoryIds = new(ReservedIds, StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Holds the ids of pack copies too, so a picture called "POD_x" collides with the packed copy
    /// of "x".
    /// </summary>
    private readonly HashSet<string> _pictureIds = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Keeps the order of the manifests, whereas the packs below are sorted by id whatever order
    /// the pictures name them in.
    /// </summary>
    private readonly OrderedDictionary<string, Category> _categories = [];
    private readonly SortedDictionary<string, Category> _packs = new(StringComparer.Ordinal);
    private readonly Translations _translations = new();

    public static string[] RequiredPictureColumns { get; } = ["id", "category", "title", "file"];

    public static string[] OptionalPictureColumns { get; } =
        ["description", "author", "licence", "link", "pack", "background"];

    public void Read(string folder)
    {
        var pictures = Path.Combine(folder, PicturesFile);
        if (!File.Exists(pictures))
        {
            throw new ManifestException(pictures, 1, "The file does not exist.");
        }

        _translations.Read(Path.Combine(folder, TranslationsFile));
        // Categories must be read before pictures, because AddPicture looks up each picture's
        // category and refuses an unknown one.
        foreach (var row in Table.Read(Path.Combine(folder, CategoriesFile), ["id", "name"], ["from", "until"]))
        {
            var id = Claim(_categoryIds, row.Id("id"), row);
            _categories[id] = new Category(id, row["name"]) { From = row.Day("from"), Until = row.Day("until") };
        }

        foreach (var row in Table.Read(pictures, RequiredPictureColumns, OptionalPictureColumns))
        {
            AddPicture(row, folder);
        }
    }

    /// <summary>
    /// A category without pictures is left out. Packs need no such check, as one is created only
    /// when a picture joins it. They follow the ordinary categories.
    /// </summary>
    public PictureCatalogue Finish() =>
        new([.. _categories.Values.Where(category => category.Pictures.Count > 0), .. _packs.Values], _translations);

    /// <summary>
    /// Checks and reserves in one step. Both sets ignore case, so "Sea" is refused after "sea", and
    /// "pod" is refused as a category because "POD" is reserved.
    /// </summary>
    private static string Claim(HashSet<string> taken, string id, TableRow row) =>
        taken.Add(id) ? id : throw row.Refuse($"The id \"{id}\" is taken.");

    private static SKSizeI Measure(string file, TableRow row)
    {
        using var stream = File.OpenRead(file);
        using var codec = SKCodec.Create(stream);
        // The codec is null when the file is no picture it knows, and the pattern then fails as
        // well. The content decides here, not the extension.
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Png))
        {
            throw row.Refuse($"\"{row["file"]}\" is not a JPEG or PNG picture.");
        }

        // The origins from LeftTop on swap the axes. A photo stored as 1000×1500 with such an
        // origin is shown as 1500×1000, so the swapped size is the one to check and publish.
        var isOnItsSide = codec.EncodedOrigin >= SKEncodedOrigin.LeftTop;
        var size = isOnItsSide ? new SKSizeI(codec.Info.Height, codec.Info.Width) : codec.Info.Size;
        // Allows for rounding in the pixel counts: 1504×1000 has a ratio of 1.504 and passes,
        // while 1520×1000 with 1.52 does not. Upright 2:3 pictures are refused too.
        var isWide = Math.Abs((double)size.Width / size.Height - WideRatio) <= RatioTolerance;
        return isWide || size.Width == size.Height
            ? size
            : throw row.Refuse($"\"{row["file"]}\" is {size.Width}×{size.Height}; it must be 3:2 or square.");
    }

    private void AddPicture(TableRow row, string folder)
    {
        var id = Claim(_pictureIds, row.Id("id"), row);
        // This lookup minds case, unlike the check for taken ids, so the picture's line must spell
        // the category exactly as its own line does.
        var category = _categories.GetValueOrDefault(row["category"])
            ?? throw row.Refuse($"The category \"{row["category"]}\" has no line in {CategoriesFile}.");
        var file = row.FileIn(folder, "file");
        var picture = new Picture
        {
            Id = id,
            Title = row["title"],
            Description = row["description"],
            Author = row["author"],
            Licence = row["licence"],
            Link = row.Link("link"),
            IsBackground = row.Flag("background"),
            File = new PictureFile(file, Measure(file, row), Path.Combine(folder, ThumbnailFolder), id),
        };
        category.Pictures.Add(picture);
        // A packed picture appears twice: "harbour" stays in its category, and "POD_harbour" goes
        // into the pack. The copy keeps the same File, so both share one picture on disk.
        if (row.Id("pack") is { Length: > 0 } pack)
        {
            // The game finds a puzzle's category by the puzzle's id, so the copy in a pack needs an id of its own.
            Pack(pack, row).Pictures.Add(picture with { Id = Claim(_pictureIds, PackedPicturePrefix + id, row) });
        }
    }

    private Category Pack(string id, TableRow row)
    {
        // The first picture that names a pack creates it and claims its id among the category ids,
        // so a pack cannot share an id with a category. Later pictures find it and claim nothing.
        if (!_packs.TryGetValue(id, out var pack))
        {
            _packs[id] = pack = new Category(Claim(_categoryIds, id, row), PackName) { IsPack = true };
        }

        return pack;
    }
}
