using System.Text;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>What a reader takes for one character. Lengths are in ems, fractions of the font size.</summary>
/// <param name="Start">Its index in the string.</param>
/// <param name="Rune">Its first code point.</param>
internal record struct Grapheme(int Start, int End, Rune Rune, FontFace Face)
{
    public int Level { get; set; }

    public int ParagraphLevel { get; set; }

    public float Advance { get; set; }

    /// <summary>Its stretch of <see cref="ShapedText.Glyphs"/>.</summary>
    public Range Glyphs { get; set; }

    public bool MayStartLine { get; init; }

    public readonly bool IsRightToLeft => int.IsOddInteger(Level);
}

/// <param name="Offset">From where its grapheme's left edge meets the baseline, with y downwards.</param>
internal readonly record struct Glyph(ushort Id, Vector2 Offset);
