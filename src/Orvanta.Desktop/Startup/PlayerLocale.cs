using System.Globalization;

namespace Orvanta.Desktop.Startup;

/// <summary>
/// The language the player reads. On Linux the runtime takes a locale variable that is set but empty as the C locale
/// and ignores LANGUAGE, the list of languages that desktops set for messages, so they are read here the way other
/// programs read them: LANGUAGE first, then the first of LC_ALL, LC_MESSAGES and LANG that is not empty. The plain C
/// locale (C or POSIX, or nothing set) turns LANGUAGE off; C.UTF-8 and its kin do not, since they only name an encoding.
/// </summary>
internal static class PlayerLocale
{
    public static CultureInfo Read() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? Read(Environment.GetEnvironmentVariable)
        : CultureInfo.CurrentUICulture;

    public static CultureInfo Read(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable).FirstOrDefault(IsSet) ?? "C";
        if (locale is "C" or "POSIX")
        {
            return CultureInfo.InvariantCulture;
        }

        var isCodeSetOnly = locale.StartsWith("C.", StringComparison.Ordinal);
        var wanted = variable("LANGUAGE")?.Split(':').FirstOrDefault(IsSet) ?? (isCodeSetOnly ? null : locale);
        if (wanted is null)
        {
            return CultureInfo.InvariantCulture;
        }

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
