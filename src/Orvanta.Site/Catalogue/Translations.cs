namespace Orvanta.Site.Catalogue;

/// <summary>The catalogue's texts in the languages that a category file keeps, found by their English.</summary>
internal sealed class Translations
{
    public const string English = "en";

    private readonly Dictionary<string, TableRow> _rows = [];

    /// <summary>English is first, because the game falls back on the first language of a file.</summary>
    public static string[] Languages { get; } =
        [English, "nl", "de", "fr", "es", "pt", "ja", "id", "ru", "it", "ar", "tr"];

    /// <summary>Adds the lines of a table; a later line for the same English text replaces an earlier one.</summary>
    public void Read(string file)
    {
        foreach (var row in Table.Read(file, [English], Languages))
        {
            _rows[row[English]] = row;
        }
    }

    public string Of(string english, string language) =>
        _rows.GetValueOrDefault(english)?[language] is { Length: > 0 } text ? text : english;
}
