/*
 * Gives the catalogue one place for reading and writing its XML files and for pulling values out
 * of them. Loading goes through SafeXml and turns an expected failure into null; saving serialises
 * through SafeXml and hands the bytes to ContentFiles. GetElementValue and GetAttributeValue
 * answer a missing node with an empty text, so that lookups can be chained without null checks.
 * The custom puzzle methods only forward to OwnPhotosFile, and the two package list checks share
 * Listing.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Catalogue.Xml;

/// <summary>Loads, saves and queries the catalogue's documents.</summary>
public static class XmlHelper
{
    /// <summary>
    /// Counted in bytes of serialised output: content must be longer than this to be written.
    /// </summary>
    private const int LongestEmptyFile = 10;

    /// <summary>The language at the first use, or the one a beta build has switched to since, so that the whole catalogue speaks one.</summary>
    public static string BaseLanguage
    {
        // FirstLanguage copies LanguageManager.LanguageCode when it is created, so a later change
        // of language there does not reach this value unless the setter is used.
        get => PerGame<FirstLanguage>.Value.Code;
        internal set => PerGame<FirstLanguage>.Value.Code = value;
    }

    /// <summary>
    /// Null means that the file could not be read or holds malformed or refused XML; other
    /// exceptions pass through. The failure is logged in either case, while showNotification
    /// decides only whether the player is told.
    /// </summary>
    public static XDocument? LoadXDocument(string filePath, bool showNotification)
    {
        try
        {
            return SafeXml.Parse(Files.ReadAllBytes(filePath));
        }
        catch (Exception failure) when (failure.IsFileError() || failure is XmlException)
        {
            DebugManager.Log(
                DebugManager.DebugPrefix.ExceptionError,
                $"COULD NOT LOAD DOCUMENT:{filePath}: ERROR :{failure.Message}",
                DebugManager.LogType.Normal);
            if (showNotification)
            {
                StorageNotices.LoadingFailed();
            }

            return null;
        }
    }

    /// <summary>A failure is shown to the player, and leaves the file as it was.</summary>
    public static bool SaveXDocument(XDocument? document, string filePath)
    {
        // The checks run in order and stop at the first that fails, so a document that is null,
        // rootless or too short never reaches TryWrite.
        var isSaved = document?.Root is not null
            && SafeXml.Serialise(document) is { Length: > LongestEmptyFile } content
            && ContentFiles.TryWrite(filePath, content);
        if (!isSaved)
        {
            StorageNotices.SavingFailed();
        }

        return isSaved;
    }

    public static string GetElementValue(XElement? element) => element?.Value ?? "";

    public static string GetElementValue(IEnumerable<XElement> elements) => GetElementValue(elements.FirstOrDefault());

    public static string GetAttributeValue(XAttribute? attribute) => attribute?.Value ?? "";

    /// <summary>The text in the base language, else in the first language given.</summary>
    public static string GetTranslatedElementValue(XElement? translationElement, string nodeName) =>
        translationElement is null || nodeName.Length == 0
            ? ""
            : translationElement.Element(BaseLanguage)?.Element(nodeName)?.Value
                ?? translationElement.Elements().FirstOrDefault().TextOf(nodeName);

    /// <summary>Null unless the text has two parts.</summary>
    /// <exception cref="FormatException">A part is no number.</exception>
    public static float[]? GetPuzzleGPSCoordinates(string? gpsCoordinates) =>
        gpsCoordinates?.Split(',', StringSplitOptions.RemoveEmptyEntries) is [var latitude, var longitude]
            ? [CategoryReader.Number(latitude), CategoryReader.Number(longitude)]
            : null;

    /// <summary>
    /// Null when the document has no CategoriesInUse element, but an empty list when the element is
    /// there without usable ids.
    /// </summary>
    public static List<string>? GetPuzzleOfTheDayCategoriesInUse(XDocument xml) =>
        xml.Element("Category")?.Element("Info")?.Element("CategoriesInUse")?.Elements()
            .Select(pack => pack.Value).Where(id => id.Length > 0).ToList();

    /// <summary>
    /// English decides whether a text exists: a key missing there gives -unknown- even when the
    /// player's language has it. A key present in English but not in the player's language falls
    /// back to the English text.
    /// </summary>
    public static string GetTranslation(XElement puzzle, string key)
    {
        var texts = puzzle.Element("PuzzleTranslation");
        return texts?.Element("en")?.Element(key) is { } english
            ? (texts.Element(LanguageManager.LanguageCode)?.Element(key) ?? english).Value
            : "-unknown-";
    }

    /// <summary>
    /// Finds the first category that lists the picture among its puzzles, then reads that
    /// category's type; null when no category lists it or the type is absent.
    /// </summary>
    public static string? GetCategoryType(XDocument xml, string imageID) => xml.Descendants("Category")
        .FirstOrDefault(category => category.Elements("Puzzles").Elements("PuzzleInfo").Elements("PuzzleGeneric")
            .Any(puzzle => puzzle.TextOf("ID") == imageID))
        ?.Element("Info")?.Element("Generic")?.Element("CatType")?.Value;

    /// <summary>Lists the older form of the puzzle-of-the-day file, which held several categories.</summary>
    public static List<PuzzleInfo> GetPuzzlesOfTheDayPuzzleInfos(XDocument xml, string categoryID) =>
    [
        .. xml.Elements().Elements("Category")
            .Where(category =>
                GetElementValue(category.Descendants("Info").Descendants("Generic").Descendants("ID")) == categoryID)
            .Descendants("Puzzles").Descendants("PuzzleInfo")
            .Select(puzzle => ReadOlderPuzzle(puzzle, categoryID)),
    ];

    public static bool IsCategoryPresent(XDocument xml, string categoryID) => Listing(xml, categoryID) is not null;

    /// <summary>
    /// A listing without a PACKAGENAME accepts every package. Otherwise the name has to occur
    /// somewhere in that element's text, so one element can name several packages.
    /// </summary>
    public static bool IsCategoryAcceptedForPackageName(XDocument xml, string categoryID, string packageName) =>
        Listing(xml, categoryID) is { } listing
        && (listing.Element("PACKAGENAME")?.Value.Contains(packageName, StringComparison.Ordinal) ?? true);

    /// <inheritdoc cref="OwnPhotosFile.Create"/>
    public static XDocument SetUpCustomPuzzleXML() => OwnPhotosFile.Create();

    /// <inheritdoc cref="OwnPhotosFile.Load"/>
    public static XDocument LoadAndUpdateCustomPuzzlesXML() => OwnPhotosFile.Load();

    /// <inheritdoc cref="OwnPhotosFile.Add"/>
    public static XDocument AddNewCustomPuzzle(string imageName) => OwnPhotosFile.Add(imageName);

    public static void RemoveCustomPuzzle(string puzzleID) => OwnPhotosFile.Remove(puzzleID);

    private static XElement? Listing(XDocument packageList, string categoryID) =>
        packageList.Descendants("CATEGORY").FirstOrDefault(listing => listing.Element("CATID")?.Value == categoryID);

    private static PuzzleInfo ReadOlderPuzzle(XElement puzzle, string categoryID)
    {
        var title = puzzle.Descendants("PuzzleTranslation").Descendants("Selected").Descendants("Name");
        // The picture's file name comes from the document, so it passes through SafeName before it
        // joins the packs folder; without it, or without a category id, TexturePath stays null.
        var file = Generic("Name");
        return new PuzzleInfo
        {
            Title = TextHelper.ConvertUTFCodesInString(GetElementValue(title)),
            ID = Generic("ID"),
            Width = CategoryReader.Number(Generic("Width")),
            Height = CategoryReader.Number(Generic("Height")),
            GPS = GetPuzzleGPSCoordinates(Generic("GPS")),
            Downloaded = true,
            CatType = CategoryType.PuzzleOfTheDay,
            TexturePath = file.Length > 0 && categoryID.Length > 0
                ? DownloadPackageManager.GetPacksFolderFullPath() + SafeName.From(file)
                : null,
        };

        string Generic(string name) => GetElementValue(puzzle.Descendants("PuzzleGeneric").Descendants(name));
    }

    private sealed class FirstLanguage
    {
        public string Code { get; set; } = LanguageManager.LanguageCode;
    }
}
