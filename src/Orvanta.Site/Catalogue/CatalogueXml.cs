/*
 * Builds the game's two catalogue documents as UTF-8 bytes. PackageList names every category with
 * its type and dates, and CategoryFile describes one category with all its pictures. Texts pass
 * through Translations once for each language, with PerLanguage laying out the result in the same
 * way for categories and puzzles. Both documents end in Encode, and nothing is kept between calls.
 */
using System.Text;
using System.Xml.Linq;

namespace Orvanta.Site.Catalogue;

/// <summary>The two XML documents that the game reads: the package list and the category file.</summary>
internal static class CatalogueXml
{
    /// <summary>
    /// The whole template, "{0}" included, is what gets translated; the name is filled in
    /// afterwards. Translations must keep the "{0}", or the name disappears from the sentence.
    /// </summary>
    private const string AuthorText = "By {0}.";
    private const string LicenceText = "Licence: {0}.";

    /// <summary>
    /// XElement skips null content, so a category without a date gets no USEFROM or USEUNTIL
    /// element at all. The type is in capitals here, "REMOTE" for instance, but in mixed case in
    /// the category file.
    /// </summary>
    public static byte[] PackageList(IEnumerable<Category> categories) => Encode(new XElement(
        "PACKAGELIST",
        categories.Select(category => new XElement(
            "CATEGORY",
            new XElement("CATID", category.Id),
            new XElement("CATTYPE", TypeOf(category).ToUpperInvariant()),
            category.From == "" ? null : new XElement("USEFROM", category.From),
            category.Until == "" ? null : new XElement("USEUNTIL", category.Until)))));

    public static byte[] CategoryFile(Category category, Translations texts) => Encode(new XElement(
        "Category",
        new XElement(
            "Info",
            new XElement(
                "Generic",
                new XElement("ID", category.Id),
                new XElement("CatType", TypeOf(category)),
                new XElement("CoverID", category.Cover.Id)),
            PerLanguage("Translation", language => [new XElement("Name", texts.Of(category.Name, language))])),
        new XElement("Puzzles", category.Pictures.Select(picture => Puzzle(picture, category.IsPack, texts)))));

    /// <summary>
    /// Width and Height come from the measured file, already turned upright. Both download flags
    /// depend on the category: "yes" for pictures in a pack and "no" for the others.
    /// </summary>
    private static XElement Puzzle(Picture picture, bool isPacked, Translations texts) => new(
        "PuzzleInfo",
        new XElement(
            "PuzzleGeneric",
            new XElement("ID", picture.Id),
            new XElement("Width", picture.File.Size.Width),
            new XElement("Height", picture.File.Size.Height),
            new XElement("Photographer", picture.Author),
            new XElement("LinkPhotographer", picture.Link),
            new XElement("Downloaded", YesNo(isPacked)),
            new XElement("DownloadedThumbnail", YesNo(isPacked)),
            new XElement("UseAsBackground", YesNo(picture.IsBackground))),
        PerLanguage("PuzzleTranslation", language =>
        [
            new XElement("Title", texts.Of(picture.Title, language)),
            new XElement("Description", Describe(picture, texts, language)),
        ]));

    private static string Describe(Picture picture, Translations texts, string language)
    {
        // An empty value gives an empty sentence, which avoids a bare "By ." in the description.
        string Credit(string text, string value) => value == "" ? "" : texts.Of(text, language).Replace("{0}", value);

        string[] sentences =
        [
            texts.Of(picture.Description, language),
            Credit(AuthorText, picture.Author),
            Credit(LicenceText, picture.Licence),
        ];
        // Empty parts are dropped before joining, so no stray blanks remain: a description "Boats
        // at dusk.", the author "Studio" and no licence give "Boats at dusk. By Studio."
        return string.Join(' ', sentences.Where(sentence => sentence != ""));
    }

    /// <summary>
    /// Each language becomes an element name, so every entry of Translations.Languages must be a
    /// valid XML name.
    /// </summary>
    private static XElement PerLanguage(string name, Func<string, XElement[]> texts) =>
        new(name, Translations.Languages.Select(language => new XElement(language, texts(language))));

    /// <summary>
    /// Both documents take the type from here, which keeps them in agreement about a category.
    /// </summary>
    private static string TypeOf(Category category) => category.IsPack ? "PuzzleOfTheDay" : "Remote";

    private static string YesNo(bool value) => value ? "yes" : "no";

    /// <summary>
    /// The declaration is written by hand because an XElement turned into text does not include
    /// one. The element escapes special characters in titles and links itself, and GetBytes adds no
    /// byte order mark.
    /// </summary>
    private static byte[] Encode(XElement root) =>
        Encoding.UTF8.GetBytes($"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n{root}\n");
}
