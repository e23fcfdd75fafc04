using System.Globalization;

namespace Orvanta.Desktop.Startup;

/// <summary>
/// The language the player reads. On Linux the runtime takes a locale variable that is set but empty as the C locale
/// and ignores LANGUAGE, the list of languages that desktops set for messages, so they are read here the way other
/// programs read them: LANGUAGE first, then the first of LC_ALL, LC_MESSAGES and LANG that is not empty, and none of
/// them in the C locale.
/// </summary>
internal static class PlayerLocale
{
    public static CultureInfo Read() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? Read(Environment.GetEnvironmentVariable)
        : CultureInfo.CurrentUICulture;

    public static CultureInfo Read(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable).FirstOrDefault(IsSet) ?? "C";
        if (locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
        {
            return CultureInfo.InvariantCulture;
        }

        var wanted = variable("LANGUAGE")?.Split(':').FirstOrDefault(IsSet) ?? locale;
        try
        {
            return CultureInfo.GetCultureInfo(wanted.Split('.', '@')[0].Replace('_', '-'));
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private static bool IsSet(string? value) => !string.IsNullOrEmpty(value);
}
