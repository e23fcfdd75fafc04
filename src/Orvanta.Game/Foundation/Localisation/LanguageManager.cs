using System.Globalization;

namespace Orvanta.Game.Foundation.Localisation;

/// <summary>Turns keys into texts, in the language that is chosen at the first use and kept for the run.</summary>
public static class LanguageManager
{
    private const string English = "en";

    private static readonly string[] InAppLanguages =
        ["nl", "en", "ar", "tr", "pt", "de", "fr", "id", "es", "ru", "it", "ja"];

    /// <summary>The languages a beta build can be set to run in; Turkish is not among them.</summary>
    public enum EditorLanguage
    {
        En,
        Nl,
        Fr,
        De,
        Es,
        It,
        Ru,
        Pt,
        Ja,
        Id,
        Ar,
    }

    public static IReadOnlyList<string> Languages => InAppLanguages;

    /// <summary>The language of a beta build, from the build's settings; English when they name none of these.</summary>
    public static EditorLanguage EditorLanguageDefault =>
        Enum.TryParse<EditorLanguage>(BuildSettings.BetaLanguage, ignoreCase: true, out var language)
        && Enum.IsDefined(language)
            ? language
            : EditorLanguage.En;

    /// <summary>Whether the language is written from right to left, so that rows of text and icons run that way.</summary>
    public static bool IsRightToLeft => LanguageCode == "ar";

    /// <summary>Two letters.</summary>
    public static string LanguageCode => Run.Current.Code;

    private static RunState Run => PerGame<RunState>.Value;

    /// <summary>A text that the language lacks is given in English, and one that English lacks as its key.</summary>
    public static string GetTranslatedText(string key) => FindTranslatedText(key) ?? key;

    /// <summary>Null for a key that has no text, for callers with a fall-back of their own.</summary>
    public static string? FindTranslatedText(string key) =>
        Run.Current.Texts.GetValueOrDefault(key) ?? Run.Fallback.Texts.GetValueOrDefault(key);

    /// <summary>The translated text with its {0}, {1} and so on filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetTranslatedText(key), values);

    /// <summary>The form of a text that goes with a count, with {0} filled in by that count.</summary>
    public static string FormatCount(string key, long count) => string.Format(
        CultureInfo.InvariantCulture, PluralRule.Choose(GetTranslatedText(key), LanguageCode, count), count);

    /// <summary>A share in the language's own form: 50 %, %50 or 50%.</summary>
    public static string Percent(int value) => Format("General.Percent", value);

    /// <summary>A count or a score with the language's thousands separators: 12,345, 12.345 or 12 345.</summary>
    public static string Number(long value) => value.ToString("N0", Culture);

    /// <summary>The language's culture, for dates in its own form; English is written the British way.</summary>
    public static CultureInfo Culture => CultureInfo.GetCultureInfo(LanguageCode == English ? "en-GB" : LanguageCode);

    /// <summary>
    /// The font of the texts that the code fills. The embedded font has every Turkish letter, and ligatures that would
    /// hide the dot of an i are off in every language, so both fonts draw with the same faces.
    /// </summary>
    public static TextFont GetFontBasedOnLanguageCode() => LanguageCode == "tr" ? TextFont.Turkish : TextFont.Default;

    /// <summary>Capitals by the language's own rules: a Turkish i keeps its dot, and a German ß becomes SS.</summary>
    public static string ToUpper(string text) =>
        (LanguageCode == "tr" ? text.Replace('i', 'İ').Replace('ı', 'I') : text)
            .Replace("ß", "SS", StringComparison.Ordinal)
            .ToUpperInvariant();

    /// <summary>After the language has changed, for whatever shows texts already: the new language is current.</summary>
    public static event Action? LanguageSwitched
    {
        add => Run.Switched += value;
        remove => Run.Switched -= value;
    }

    /// <summary>Steps through the languages, in a beta build only.</summary>
    public static void SelectNextLanguage()
    {
        if (AppSettings.IsBetaVersion)
        {
            var next = (Array.IndexOf(InAppLanguages, LanguageCode) + 1) % InAppLanguages.Length;
            Run.Current = new Language(InAppLanguages[next]);
            World.Current.ReadsRightToLeft = IsRightToLeft;
            Run.Switched?.Invoke();
        }
    }

    private sealed class Language(string code)
    {
        public string Code => code;

        public IReadOnlyDictionary<string, string> Texts => field ??= TextTable.Load(code);
    }

    private sealed class RunState
    {
        public RunState() => Current = InitializeLanguageCode();

        private Language InitializeLanguageCode()
        {
            var wanted = AppSettings.IsBetaVersion
                ? EditorLanguageDefault.ToString().ToLowerInvariant()
                : Host.Locale.TwoLetterISOLanguageName;
            return wanted != English && InAppLanguages.Contains(wanted) ? new Language(wanted) : Fallback;
        }

        public Language Fallback { get; } = new(English);

        public Language Current { get; set; }

        public Action? Switched { get; set; }
    }
}
