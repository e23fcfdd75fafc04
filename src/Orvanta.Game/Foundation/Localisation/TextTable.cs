namespace Orvanta.Game.Foundation.Localisation;

/// <summary>
/// The texts of one language: <c>key = text</c> lines, in which <c>\n</c> breaks the line, and comments after <c>#</c>
/// on lines of their own.
/// </summary>
public static class TextTable
{
    /// <summary>Empty for a language that has no file.</summary>
    public static IReadOnlyDictionary<string, string> Load(string languageCode)
    {
        using var stream = typeof(TextTable).Assembly.GetManifestResourceStream($"Texts/{languageCode}.txt");
        using var reader = new StreamReader(stream ?? Stream.Null);
        return Parse(reader.ReadToEnd());
    }

    public static IReadOnlyDictionary<string, string> Parse(string file)
    {
        var texts = new Dictionary<string, string>();
        foreach (var line in file.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (!line.StartsWith('#') && line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var text])
            {
                texts[key] = text.Replace(@"\n", "\n", StringComparison.Ordinal);
            }
        }

        return texts;
    }
}
