/*
 * Checks which culture PlayerLocale.Read picks from the locale variables. LC_ALL goes before
 * LC_MESSAGES, and that before LANG, with an empty value passed over. LANGUAGE overrides them with
 * its first non-empty entry, but not when the locale is unset, C or POSIX; C.UTF-8 still lets it
 * count.
 */
using Orvanta.Desktop.Startup;

namespace Orvanta.Tests.Desktop;

public sealed class PlayerLocaleTests
{
    [Theory]
    [InlineData("LANG=de_DE.UTF-8", "de-DE")]
    [InlineData("LC_ALL= LANG=fr_FR.UTF-8", "fr-FR")]
    [InlineData("LC_MESSAGES=ja_JP.UTF-8 LANG=en_GB.UTF-8", "ja-JP")]
    [InlineData("LC_ALL=tr_TR.UTF-8 LC_MESSAGES=en_GB.UTF-8", "tr-TR")]
    [InlineData("LANGUAGE=:nl:en LANG=en_US.UTF-8", "nl")]
    [InlineData("LANG=sr_RS.UTF-8@latin", "sr-RS")]
    [InlineData("LANGUAGE=ar LANG=C.UTF-8", "ar")]
    [InlineData("LANGUAGE=ja:en LC_ALL=C.utf8 LANG=de_DE.UTF-8", "ja")]
    [InlineData("LANG=C.UTF-8", "")]
    [InlineData("LANGUAGE=nl LANG=C", "")]
    [InlineData("LANGUAGE=nl LC_ALL=POSIX LANG=nl_NL.UTF-8", "")]
    [InlineData("LANGUAGE=nl", "")]
    [InlineData("", "")]
    public void TheLanguageComesFromTheVariablesAsOtherProgramsReadThem(string variables, string culture)
    {
        // Splitting at the first equals sign keeps "LC_ALL=" as a variable that is set but empty,
        // whereas a missing one reads as null.
        var set = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(culture, PlayerLocale.Read(set.GetValueOrDefault).Name);
    }
}
