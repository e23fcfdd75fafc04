using System.Globalization;
using System.Text;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>The classes of characters that laying out needs.</summary>
internal static class Characters
{
    public const int LeftToRightMark = 0x200E;

    private const int RightToLeftMark = 0x200F;
    private const int ZeroWidthSpace = 0x200B;

    // Closing brackets and punctuation, iteration and prolonged-sound marks, and the small kana, full and half width.
    private const string NeverStartLine =
        "、。，．・：；？！‼⁇⁈⁉ー〜～…‥‐゠々〻ゝゞヽヾ）］｝〕〉》」』】〙〗〟｠％"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ"
        + "｡｣､･ｧｨｩｪｫｬｭｮｯｰﾞﾟ,.:;!?)]}%”’»";

    private const string NeverEndLine = "（［｛〔〈《「『【〘〖〝｟｢￥＄([{“‘«";

    public static bool IsLineEnd(Rune rune) => rune.Value is '\n' or '\r' or 0x2028 or 0x2029;

    /// <summary>White space at which a line may break, so not the no-break spaces.</summary>
    public static bool IsBlank(Rune rune) =>
        rune.Value == ZeroWidthSpace || (Rune.IsWhiteSpace(rune) && rune.Value is not (0xA0 or 0x2007 or 0x202F));

    public static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || IsLineEnd(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    public static bool IsRightToLeft(Rune rune) => rune.Value
        is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) or RightToLeftMark;

    /// <summary>Kana, kanji and their full-width punctuation, which are written without blanks.</summary>
    public static bool IsIdeographic(Rune rune) => rune.Value
        is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF)
        or (>= 0x20000 and <= 0x3FFFF);

    public static bool MayBreakBetween(Rune before, Rune after)
    {
        if (IsBlank(before) || IsBlank(after))
        {
            return !IsBlank(after);
        }

        return IsIdeographic(before) || IsIdeographic(after)
            ? !IsIn(NeverEndLine, before) && !IsIn(NeverStartLine, after)
            : before.Value is '-' or '–' or '—' && Rune.IsLetter(after);
    }

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}
