/*
 * Renders the site's pages from HTML embedded in the assembly. Of pairs each page's path with a
 * function that calls Render, which sets the page's body into the shared layout and fills in the
 * marks. The catalogue comes as a Lazy and is read only when a page with the credits mark is
 * rendered.
 */
using System.Net;
using System.Net.Mime;
using Orvanta.Site.Catalogue;
using Orvanta.Site.Routes;

namespace Orvanta.Site.Pages;

/// <summary>The pages for people. Each is whole in itself and links relatively, so it also opens from disk.</summary>
internal static class PageFiles
{
    private const string CreditsMark = "{{credits}}";

    /// <summary>
    /// The order here is the order of the links. A folder is empty or a single segment with its
    /// slash, because Render climbs just one level with "../".
    /// </summary>
    private static readonly Page[] Pages =
    [
        new("", "About", "about.html"),
        new("orvanta/", "Get the game", "store.html"),
        new("privacypolicy.php/", "Privacy", "privacy.html"),
        new("termsconditions.php/", "Terms", "terms.html"),
    ];

    public static IEnumerable<StaticFile> Of(Lazy<PictureCatalogue> catalogue) => Pages.Select(page =>
        new StaticFile(page.Path, () => SiteAnswer.Text(Render(page, catalogue), MediaTypeNames.Text.Html)));

    private static string Render(Page page, Lazy<PictureCatalogue> catalogue)
    {
        var root = page.Folder == "" ? "" : "../";
        var links = Pages.Select(other =>
            $"<a href=\"{root}{other.Path}\"{(other == page ? " aria-current=\"page\"" : "")}>{other.Title}</a>");
        // The body goes in first, so that the later replacements also fill the marks inside it.
        var html = Read("layout.html")
            .Replace("{{body}}", Read(page.Resource))
            .Replace("{{title}}", page.Title)
            .Replace("{{links}}", string.Concat(links))
            .Replace("{{root}}", root)
            .Replace("{{version}}", typeof(PageFiles).Assembly.GetName().Version?.ToString(fieldCount: 3));
        // Credits go in last, so that a picture's title or author is not searched for the other
        // marks.
        return html.Contains(CreditsMark) ? html.Replace(CreditsMark, Credits(catalogue.Value)) : html;
    }

    private static string Credits(PictureCatalogue catalogue)
    {
        var rows = catalogue.Categories.Where(category => !category.IsPack)
            .SelectMany(category => category.Pictures)
            .Where(picture => picture.Author != "")
            .Select(picture => $"<tr>{Cell(picture.Title)}{Cell(picture.Author)}{Cell(picture.Licence)}</tr>\n")
            .ToList();
        // Without rows the mark becomes nothing, and the whole credits section is left out.
        return rows.Count == 0 ? "" : Read("credits.html").Replace("{{rows}}", string.Concat(rows));
    }

    private static string Cell(string text) => $"<td>{WebUtility.HtmlEncode(text)}</td>";

    private static string Read(string resource)
    {
        // The type's namespace is put before the name, so "about.html" must be embedded under
        // Orvanta.Site.Pages. A name that is not embedded gives null, and the reader throws.
        using var reader = new StreamReader(
            typeof(PageFiles).Assembly.GetManifestResourceStream(typeof(PageFiles), resource)!);
        return reader.ReadToEnd();
    }

    private sealed record Page(string Folder, string Title, string Resource)
    {
        public string Path => Folder + StaticFiles.Index;
    }
}
