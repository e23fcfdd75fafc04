namespace Orvanta.Game.Foundation.Localisation;

/// <summary>
/// Which form of a counted noun a language uses for a whole number. A text with such forms lists them separated by
/// <c>|</c>, in the order zero, one, two, few, many, other, keeping only the forms that its language has.
/// </summary>
public static class PluralRule
{
    public const char Separator = '|';

    /// <summary>How many forms a text of the language lists when it has them at all.</summary>
    public static int FormCount(string languageCode) => languageCode switch
    {
        "ar" => 6,
        "ru" => 3,
        "ja" or "id" or "tr" => 1,
        _ => 2,
    };

    /// <summary>The position of the form that goes with a count, among <see cref="FormCount"/> forms.</summary>
    public static int FormOf(string languageCode, long count)
    {
        var (tens, ones) = (Math.Abs(count) % 100, Math.Abs(count) % 10);
        return languageCode switch
        {
            "ar" => count switch
            {
                0 or 1 or 2 => (int)count,
                _ when tens is >= 3 and <= 10 => 3,
                _ when tens >= 11 => 4,
                _ => 5,
            },
            "ru" => ones == 1 && tens != 11 ? 0 : ones is >= 2 and <= 4 && tens is < 12 or > 14 ? 1 : 2,
            "ja" or "id" or "tr" => 0,
            "fr" => count is 0 or 1 ? 0 : 1,
            _ => count == 1 ? 0 : 1,
        };
    }

    /// <summary>The form for a count; a text of a single form serves every count.</summary>
    public static string Choose(string text, string languageCode, long count)
    {
        var forms = text.Split(Separator);
        return forms[Math.Min(FormOf(languageCode, count), forms.Length - 1)];
    }
}
