/*
 * Turns the XML document of a category into a CategoryInfo with its puzzles. Read finds the
 * Generic element, refuses an id that cannot name a file, settles the shown name and passes each
 * PuzzleInfo element to ReadPuzzle. A value that cannot be parsed throws there and is caught in
 * Read, so it costs one puzzle and not the category. CategoryXmlHelper also uses Generic and
 * ShownName by themselves, to prepare a file and to follow a change of language.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Catalogue.Xml;

internal static class CategoryReader
{
    /// <summary>
    /// A text in a language outside this list is not kept, so FollowLanguage finds no entry for it
    /// and leaves the old text standing.
    /// </summary>
    private static readonly string[] Languages =
        ["en", "nl", "de", "fr", "es", "pt", "ja", "id", "ru", "it", "ar", "tr"];

    public static XElement? Generic(XDocument? document) =>
        document?.Element("Category")?.Element("Info")?.Element("Generic");

    /// <summary>Null without a usable id. A puzzle that cannot be read is left out.</summary>
    public static CategoryInfo? Read(XDocument? document)
    {
        // The var pattern always matches and only gives the id a name. Past this test the
        // document, its root and the parent of Generic exist, which the null-forgiving marks below
        // rely on.
        if (Generic(document) is not { } generic || generic.TextOf("ID") is var id && !SafeName.IsValid(id))
        {
            return null;
        }

        var type = CategoryTypes.Parse(generic.TextOf("CatType"));
        var names = generic.Parent!.Element("Translation");
        // Cover2ID wins wherever the element is present, even when empty; CoverID counts only in
        // its absence. The puzzle list starts empty because ReadPuzzle needs the finished category
        // for its id, type and cover.
        var category = new CategoryInfo(
            ShownName(id, type, names),
            id,
            generic.Element("Cover2ID")?.Value ?? generic.TextOf("CoverID"),
            type,
            generic.TextOf("DateAdded"),
            isPreProcessed: generic.Element("IsPreProcessed") is not null,
            puzzles: [],
            XmlHelper.GetPuzzleOfTheDayCategoriesInUse(document!),
            ByLanguage(names, text => text, "Name"));
        foreach (var element in document!.Root!.Elements("Puzzles").Elements("PuzzleInfo"))
        {
            // Number, Day and the check of the id throw FormatException. An exception of a kind
            // not named in the filter ends the whole reading.
            try
            {
                category.PuzzleInfoList.Add(ReadPuzzle(element, category));
            }
            catch (Exception failure) when (failure is FormatException or ArgumentException)
            {
                Logger.Warning($"A puzzle of the category {id} is left out: {failure.Message}");
            }
        }

        return category;
    }

    /// <exception cref="FormatException">The text is no finite number.</exception>
    public static float Number(string text) =>
        float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not finite.");

    /// <summary>
    /// The two special categories take their names from the game's own texts. For the others a text
    /// under "Categories/" and the id goes before the name in the file. FollowLanguage passes no
    /// names, and turns to the stored translations when the result is empty.
    /// </summary>
    internal static string ShownName(string id, CategoryType type, XElement? names) => type switch
    {
        CategoryType.CustomPuzzle => LanguageManager.GetTranslatedText("CustomPuzzles.CategoryTitle"),
        CategoryType.PuzzleOfTheDay => LanguageManager.GetTranslatedText("PuzzleOfTheDay.CategoryTitlePlural"),
        _ when LanguageManager.FindTranslatedText($"Categories/{id}") is { Length: > 0 } name => name,
        _ => XmlHelper.GetTranslatedElementValue(names, "Name"),
    };

    private static PuzzleInfo ReadPuzzle(XElement element, CategoryInfo category)
    {
        var (generic, texts) = (element.Element("PuzzleGeneric"), element.Element("PuzzleTranslation"));
        var id = generic.TextOf("ID");
        // Both sizes are required: "abc" fails to parse and "NaN" is not finite, and either leaves
        // the puzzle out.
        var (width, height) = (Number(generic.TextOf("Width")), Number(generic.TextOf("Height")));
        var status = generic.TextOf("Status");
        // A date of another length than DayFormat counts as none and gives OpenStart; one of the
        // right length that is no date still throws. UseFrom and UseUntil are stricter, as there
        // any text that is not empty must parse.
        var selected = XmlHelper.GetAttributeValue(generic?.Element("Status")?.Attribute("datePOTDselected"));
        // The cover's thumbnail counts as downloaded whatever the file says. The shape is Square
        // only for equal sides: 1000 by 1200 gives Rectangle, although IsSquare is true for it.
        return new PuzzleInfo
        {
            ID = SafeName.IsValid(id) ? id : throw new FormatException("Its id cannot name a file."),
            CategoryId = category.ID,
            CatType = category.CatType,
            Title = TextHelper.ConvertUTFCodesInString(XmlHelper.GetTranslatedElementValue(texts, "Title")),
            Description = TextHelper.ConvertUTFCodesInString(XmlHelper.GetTranslatedElementValue(texts, "Description")),
            Location = XmlHelper.GetTranslatedElementValue(texts, "Location"),
            Translations = ByLanguage(texts, TextHelper.ConvertUTFCodesInString, "Title", "Description"),
            Locations = ByLanguage(texts, text => text, "Location"),
            Width = width,
            Height = height,
            PuzzleShape = width == height ? PuzzleShape.Square : PuzzleShape.Rectangle,
            GPS = XmlHelper.GetPuzzleGPSCoordinates(generic.TextOf("GPS")),
            PhotographerName = generic.TextOf("Photographer"),
            PhotographerUrl = generic.TextOf("LinkPhotographer"),
            PhotoUrl = generic.TextOf("LinkPhoto"),
            Downloaded = generic.TextOf("Downloaded") == "yes",
            DownloadedThumbnail = generic.TextOf("DownloadedThumbnail") == "yes" || id == category.CoverId,
            PuzzleStatus = string.IsNullOrWhiteSpace(status)
                ? PuzzleStatus.UnUsed
                : EnumUtil.ParseEnum<PuzzleStatus>(status.Trim()),
            DateSelected = Day(selected.Length == DateTimeUtil.DayFormat.Length ? selected : "", PuzzleInfo.OpenStart),
            XmlUseFrom = generic.TextOf("UseFrom"),
            UseFrom = Day(generic.TextOf("UseFrom"), PuzzleInfo.OpenStart),
            XmlUseUntil = generic.TextOf("UseUntil"),
            UseUntil = Day(generic.TextOf("UseUntil"), PuzzleInfo.OpenEnd),
            Prio = MentionsYes(generic.TextOf("Priority")),
            UseAsBackground = MentionsYes(generic.TextOf("UseAsBackground")),
        };
    }

    /// <summary>
    /// Looser than the test of the download marks: "Yes" and " yes " count here too.
    /// </summary>
    private static bool MentionsYes(string text) => text.Contains("yes", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// ParseExact throws a FormatException on a text in another form, which Read catches.
    /// </summary>
    private static DateTime Day(string text, DateTime whenEmpty) => text.Length == 0
        ? whenEmpty
        : DateTime.ParseExact(text, DateTimeUtil.DayFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Language "nl" and field "Title" give the key "nl:Title". A missing element gives no key at
    /// all, while an empty one is stored as the decoded empty text.
    /// </summary>
    private static OrderedDictionary<string, string> ByLanguage(
        XElement? translations, Func<string, string> decode, params ReadOnlySpan<string> fields)
    {
        var texts = new OrderedDictionary<string, string>();
        foreach (var language in Languages)
        {
            foreach (var field in fields)
            {
                if (translations?.Element(language)?.Element(field) is { } text)
                {
                    texts[$"{language}:{field}"] = decode(text.Value);
                }
            }
        }

        return texts;
    }
}
