/*
 * Turns a CategoryInfo into the XML document that is stored for it. Write builds the Info part and
 * calls WritePuzzle for each entry of the puzzle list, and both lean on the same small helpers for
 * flags, optional texts and translations. A helper that has nothing to write returns null, which
 * XElement's constructor skips, so an empty optional element is left out rather than written
 * blank. Nothing is saved here: the caller receives the document.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Game.Content.Catalogue.Xml;

/// <summary>Writes a category so that <see cref="CategoryReader"/> finds in it all that it found before.</summary>
internal static class CategoryWriter
{
    /// <summary>
    /// Numbers and dates go through this, so that a player's regional settings do not turn 0.5 into
    /// 0,5, which would also break the comma-separated GPS list.
    /// </summary>
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static XDocument Write(CategoryInfo category) => new(new XElement(
        "Category",
        new XElement(
            "Info",
            new XElement(
                "Generic",
                new XElement("ID", category.ID),
                new XElement("CatType", category.CatType.ToString()),
                new XElement("CoverID", category.CoverId),
                new XElement("DateAdded", category.DateAdded),
                category.IsPreProcessed ? YesNo("IsPreProcessed", true) : null),
            ByLanguage("Translation", category.TranslationsCategory),
            category.PODCategoriesDownloaded is { Count: > 0 } packs
                ? new XElement("CategoriesInUse", packs.Select(pack => new XElement("ID", pack)))
                : null),
        new XElement("Puzzles", category.PuzzleInfoList.Select(WritePuzzle))));

    private static XElement WritePuzzle(PuzzleInfo puzzle) => new(
        "PuzzleInfo",
        new XElement(
            "PuzzleGeneric",
            new XElement("ID", puzzle.ID),
            new XElement("Width", puzzle.Width.ToString(Invariant)),
            new XElement("Height", puzzle.Height.ToString(Invariant)),
            YesNo("Downloaded", puzzle.Downloaded),
            YesNo("DownloadedThumbnail", puzzle.DownloadedThumbnail),
            YesNo("Priority", puzzle.Prio),
            YesNo("UseAsBackground", puzzle.UseAsBackground),
            new XElement(
                "Status",
                new XAttribute("datePOTDselected", puzzle.DateSelected.ToString(DateTimeUtil.DayFormat, Invariant)),
                puzzle.PuzzleStatus.ToString()),
            new XElement("UseFrom", puzzle.XmlUseFrom),
            new XElement("UseUntil", puzzle.XmlUseUntil),
            UnlessEmpty("Photographer", puzzle.PhotographerName),
            UnlessEmpty("LinkPhotographer", puzzle.PhotographerUrl),
            UnlessEmpty("LinkPhoto", puzzle.PhotoUrl),
            UnlessEmpty("GPS", string.Join(',', (puzzle.GPS ?? []).Select(degrees => degrees.ToString(Invariant))))),
        ByLanguage("PuzzleTranslation", puzzle.Translations.Concat(puzzle.Locations)));

    private static XElement YesNo(string name, bool value) => new(name, CategoryXmlHelper.GetYesNoFromBool(value));

    private static XElement? UnlessEmpty(string name, string text) => text.Length > 0 ? new XElement(name, text) : null;

    /// <summary>
    /// Keys have the form language:element, and each needs its colon because both halves are read.
    /// With en:Title and en:Location the result holds one en element with Title and Location
    /// inside.
    /// </summary>
    private static XElement? ByLanguage(string name, IEnumerable<KeyValuePair<string, string>> texts)
    {
        var languages = texts
            .Select(entry => (Key: entry.Key.Split(':'), Text: entry.Value))
            .GroupBy(entry => entry.Key[0], entry => new XElement(entry.Key[1], Escaped(entry.Text)))
            .Select(language => new XElement(language.Key, language));
        return new XElement(name, languages) is { HasElements: true } element ? element : null;
    }

    /// <summary>A decoded escape may be a character that XML cannot hold, which becomes an escape again.</summary>
    private static string Escaped(string text)
    {
        var escaped = new StringBuilder(text.Length);
        // Runes rather than chars, so that a surrogate pair is judged as one character; an
        // unpaired surrogate arrives as U+FFFD, which XML allows.
        foreach (var rune in text.EnumerateRunes())
        {
            // The cast to char holds only for the basic plane, so the plane is checked first; XML
            // permits the characters beyond it.
            var isAllowed = !rune.IsBmp || XmlConvert.IsXmlChar((char)rune.Value);
            escaped.Append(isAllowed ? rune.ToString() : $"\\u{rune.Value:x4}");
        }

        return escaped.ToString();
    }
}
