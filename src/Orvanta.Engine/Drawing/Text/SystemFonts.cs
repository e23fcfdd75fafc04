/*
 * Finds an installed font face that can draw a given character at a given weight. Find tries the
 * families listed for the character's script, then asks Skia for a match; both routes go through
 * Open, which keeps one result per family and weight. Callers share that cache, so Open may run
 * only while Find holds the lock.
 */
using System.Text;
using SkiaSharp;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>Searches the installed fonts for a character, preferring those that suit the embedded one.</summary>
internal sealed class SystemFonts
{
    private static readonly string[] ArabicFamilies =
        ["Noto Sans Arabic UI", "Noto Sans Arabic", "Segoe UI", "Geeza Pro"];

    private static readonly string[] JapaneseFamilies =
        ["Noto Sans CJK JP", "Noto Sans JP", "Yu Gothic UI", "Hiragino Sans", "VL PGothic"];

    // Ideographs have regional forms, and ours are the Japanese ones.
    private static readonly string[] Languages = ["ja"];

    /// <summary>
    /// A null value records that the family gave no typeface, so it is not looked up again.
    /// </summary>
    private readonly Dictionary<(string Family, FontWeight Weight), FontFace?> _families = [];
    private readonly Lock _lock = new();

    public FontFace? Find(Rune rune, FontWeight weight)
    {
        lock (_lock)
        {
            var preferred = Characters.IsRightToLeft(rune) ? ArabicFamilies
                : Characters.IsIdeographic(rune) ? JapaneseFamilies
                : [];
            foreach (var family in preferred)
            {
                if (Open(family, weight) is { } face && face.Has(rune.Value))
                {
                    return face;
                }
            }

            var match = SKFontManager.Default.MatchCharacter(null, StyleOf(weight), Languages, rune.Value);
            // The match only supplies a family name. The face that Open picks for this weight may
            // be a different one, hence the second check for the character.
            return match is not null && Open(match.FamilyName, weight) is { } any && any.Has(rune.Value) ? any : null;
        }
    }

    private static SKFontStyle StyleOf(FontWeight weight) =>
        weight == FontWeight.Regular ? SKFontStyle.Normal : SKFontStyle.Bold;

    private FontFace? Open(string family, FontWeight weight)
    {
        if (!_families.TryGetValue((family, weight), out var face))
        {
            using var styles = SKFontManager.Default.GetFontStyles(family);
            var typeface = styles.Count > 0 ? styles.CreateTypeface(StyleOf(weight)) : null;
            _families[(family, weight)] = face = typeface is null ? null : new FontFace(typeface, weight);
        }

        return face;
    }
}
