using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Catalogue.Xml;

/// <summary>The category file of the player's own photos, newest first. No server can replace what it lists.</summary>
internal static partial class OwnPhotosFile
{
    private static readonly (string Language, string Name)[] Names =
        [("en", "Photo puzzles"), ("nl", "Foto puzzels"), ("ru", "Фото пазлы")];

    /// <summary>Writes a file without photos.</summary>
    public static XDocument Create() => Saved(Blank());

    /// <summary>
    /// Creates or repairs the file, and lists every stored picture that it lacks: a photo whose listing was never
    /// written, because the disk failed or the game ended in between, is not lost. A damaged file is set aside.
    /// </summary>
    /// <param name="adding">A picture that the caller is about to list itself.</param>
    public static XDocument Load(string? adding = null)
    {
        var path = ContentPaths.OwnPhotosCategory;
        var exists = Files.FileExists(path);
        if (exists && XmlHelper.LoadXDocument(path, showNotification: true) is { } document
            && CategoryReader.Generic(document) is not null)
        {
            return Repair(document) | ListUnlisted(document, adding) ? Saved(document) : document;
        }

        var relisted = Blank();
        ListUnlisted(relisted, adding);
        // One that cannot be opened is no damaged file: it stays, and the photos are listed without it meanwhile.
        return !exists || (!ContentFiles.IsUnreadable(path) && ContentFiles.TrySetAside(path))
            ? Saved(relisted)
            : relisted;
    }

    /// <summary>Lists a picture whose file is named like Image_1500x1000_STAMP.bytes, and makes it the cover.</summary>
    public static XDocument Add(string imageName)
    {
        var id = imageName.Replace(ContentPaths.PictureExtension, "", StringComparison.Ordinal);
        var document = Load(adding: id);
        if (!Entries(document, id).Any())
        {
            Insert(document, id, Time.Now);
        }

        return Saved(document);
    }

    public static void Remove(string puzzleId)
    {
        var document = Load();
        Entries(document, puzzleId).Remove();
        Saved(document);
    }

    private static XDocument Blank()
    {
        var document = new XDocument(new XElement("Category", new XElement("Info", new XElement("Generic"))));
        Repair(document);
        CategoryReader.Generic(document)!.Add(new XElement("CoverID"));
        return document;
    }

    /// <summary>True when anything had to be changed.</summary>
    private static bool Repair(XDocument document)
    {
        var before = new XDocument(document);
        var generic = CategoryReader.Generic(document)!;
        generic.SetElementValue("ID", SaveAndLoadManager.CUSTOM_PUZZLES_CATEGORY_NAME);
        generic.SetElementValue("CatType", nameof(CategoryType.CustomPuzzle));
        foreach (var (language, name) in Names)
        {
            Child(Child(generic.Parent!, "Translation"), language).SetElementValue("Name", name);
        }

        Child(document.Root!, "Puzzles");
        return !XNode.DeepEquals(before, document);
    }

    /// <summary>True when it added any.</summary>
    private static bool ListUnlisted(XDocument document, string? adding)
    {
        var pictures = ContentFiles.List(ContentPaths.OwnPictures)
            .Where(file => Path.GetExtension(file) is ContentPaths.PictureExtension or ContentPaths.OlderExtension)
            .Select(file => (Id: Path.GetFileNameWithoutExtension(file), Written: Files.GetLastWriteTimeUtc(file)))
            .Where(picture => picture.Id != adding && SizeInName().IsMatch(picture.Id)
                && !Entries(document, picture.Id).Any())
            .DistinctBy(picture => picture.Id)
            .OrderBy(picture => picture.Written)
            .ToList();
        foreach (var (id, written) in pictures)
        {
            Insert(document, id, written);
        }

        return pictures.Count > 0;
    }

    private static void Insert(XDocument document, string id, DateTime day)
    {
        var puzzles = Child(document.Root!, "Puzzles");
        var size = SizeInName().Match(id).Groups;
        var title = $"{LanguageManager.GetTranslatedText("CustomPuzzles.PuzzleTitle")} {NextNumber(puzzles)}";
        puzzles.AddFirst(new XElement(
            "PuzzleInfo",
            new XElement(
                "PuzzleGeneric",
                new XElement("ID", id),
                new XElement("Width", size["width"].Value),
                new XElement("Height", size["height"].Value),
                new XElement("Date", day.ToString(DateTimeUtil.DayFormat, CultureInfo.InvariantCulture)),
                new XElement("Photographer"),
                new XElement("LinkPhotographer"),
                new XElement("LinkPhoto"),
                new XElement("License")),
            new XElement(
                "PuzzleTranslation",
                new XElement(
                    "en", new XElement("Title", title), new XElement("Description"), new XElement("Location")))));
        CategoryReader.Generic(document)!.SetElementValue("CoverID", id);
    }

    /// <summary>One more than the newest title ends in, or than there are photos when it ends in no number.</summary>
    private static long NextNumber(XElement puzzles)
    {
        var title = puzzles.Element("PuzzleInfo")?.Element("PuzzleTranslation")?.Element("en").TextOf("Title");
        return 1L + (int.TryParse(title?.Split(' ')[^1], CultureInfo.InvariantCulture, out var last)
            ? last
            : puzzles.Elements("PuzzleInfo").Count());
    }

    private static IEnumerable<XElement> Entries(XDocument document, string id) =>
        document.Root!.Elements("Puzzles").Elements("PuzzleInfo")
            .Where(puzzle => XmlHelper.GetElementValue(puzzle.Elements("PuzzleGeneric").Descendants("ID")) == id);

    private static XElement Child(XElement parent, string name)
    {
        if (parent.Element(name) is not { } child)
        {
            parent.Add(child = new XElement(name));
        }

        return child;
    }

    private static XDocument Saved(XDocument document)
    {
        XmlHelper.SaveXDocument(document, ContentPaths.OwnPhotosCategory);
        return document;
    }

    [GeneratedRegex("^[^_]*_(?<width>[0-9]+)x(?<height>[0-9]+)_")]
    private static partial Regex SizeInName();
}
