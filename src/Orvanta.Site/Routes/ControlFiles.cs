/*
 * Offers three small texts at fixed addresses, two of them taken from operator files. Those are
 * read, and the settings checked, when StaticFiles draws up its list. A site that has its list
 * therefore does not see later edits.
 */
using System.Net.Mime;
using System.Text.Json;
using Orvanta.Site.Catalogue;

namespace Orvanta.Site.Routes;

/// <summary>The probe, and the two files by which an operator steers the game: settings and withdrawals.</summary>
internal static class ControlFiles
{
    private const string SettingsFile = "settings.json";
    private const string WithdrawalsFile = "withdrawn.txt";

    public static IEnumerable<StaticFile> Of(IReadOnlyList<string> folders)
    {
        // The last folder that has the file wins outright, with no merging: of A, B and C, where A
        // and B have one, B's is served.
        string? Last(string name) => folders.Select(folder => Path.Combine(folder, name)).LastOrDefault(File.Exists);

        var settings = Last(SettingsFile) is { } settingsFile ? ReadSettings(settingsFile) : "{}\n";

        // Never empty: the game takes an empty answer for a failed one.
        var withdrawals = Last(WithdrawalsFile) is { } list ? File.ReadAllText(list).Trim() + "\n" : "\n";
        return
        [
            new("probe", () => SiteAnswer.Text("ok\n")),
            new($"orvanta/{SettingsFile}", () => SiteAnswer.Text(settings, MediaTypeNames.Application.Json)),
            new($"{CatalogueFiles.Root}itbrconfig.list", () => SiteAnswer.Text(withdrawals)),
        ];
    }

    private static string ReadSettings(string file)
    {
        var text = File.ReadAllText(file);
        try
        {
            var settings = JsonSerializer.Deserialize<Dictionary<string, string?>>(text);
            // A JSON null, whole or as a value, parses without a fault, so it is thrown into the
            // catch below.
            return settings is null || settings.ContainsValue(null) ? throw new JsonException() : text;
        }
        catch (JsonException fault)
        {
            throw new ManifestException(
                file, 1 + (fault.LineNumber ?? 0), "The settings must be one JSON object whose values are strings.");
        }
    }
}
