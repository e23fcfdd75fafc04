using System.Globalization;

namespace Orvanta.Site.Catalogue;

/// <summary>One line of a <see cref="Table"/>. It knows where it stands, so that a refusal can say so.</summary>
internal sealed class TableRow(string file, int line, Dictionary<string, string> cells)
{
    private const int MaxIdLength = 60;

    /// <summary>The cell's text; empty where the line or the table has no such cell.</summary>
    public string this[string column] => cells.GetValueOrDefault(column, "");

    public ManifestException Refuse(string problem) => new(file, line, problem);

    /// <summary>Ids become file names on the player's disk and segments of addresses.</summary>
    public string Id(string column) => Checked(
        column,
        $"up to {MaxIdLength} letters, digits, \"-\" and \"_\"",
        text => text.Length <= MaxIdLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'));

    public string Day(string column) => Checked(
        column,
        "a day written yyyyMMdd",
        text => DateOnly.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));

    public string Link(string column) => Checked(
        column,
        "an http or https address",
        text => Uri.TryCreate(text, UriKind.Absolute, out var link) && link.Scheme is "http" or "https");

    public bool Flag(string column) => Checked(column, "yes or no", text => text is "yes" or "no") == "yes";

    /// <summary>The full path of a file inside <paramref name="folder"/>.</summary>
    public string FileIn(string folder, string column)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(this[column], root);
        if (!path.StartsWith(root, StringComparison.Ordinal) || (File.Exists(path) && !RealPath.LiesWithin(path, root)))
        {
            throw Refuse($"\"{this[column]}\" lies outside {folder}.");
        }

        return File.Exists(path) ? path : throw Refuse($"\"{this[column]}\" does not exist.");
    }

    private string Checked(string column, string expected, Func<string, bool> isValid)
    {
        var text = this[column];
        return text == "" || isValid(text) ? text : throw Refuse($"\"{column}\" must be {expected}, not \"{text}\".");
    }
}
