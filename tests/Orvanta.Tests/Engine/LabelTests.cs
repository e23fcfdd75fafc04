/*
 * Checks text from shaping to painting. A label's layout is read for the order and position of its
 * graphemes, its font size and its clipping, while shaped text and the line breaker are also tried
 * alone, without a label. Widths given to the breaker are in ems, so those cases do not depend on
 * a font size. The last test puts a label and a field on a stage and drives a renderer over it,
 * looking for damage and allocations.
 */
using Orvanta.Engine.Drawing;
using Orvanta.Engine.Drawing.Text;
using Orvanta.Engine.Ui;

namespace Orvanta.Tests.Engine;

public sealed class LabelTests
{
    // Capitals stand for Arabic letters; the expected order is from left to right.
    [Theory]
    [InlineData("AB 120 CD", "DC 120 BA")]
    [InlineData("AB 12:05 C", "C 12:05 BA")]
    [InlineData("AB orvanta 1.6!", "!orvanta 1.6 BA")]
    [InlineData("see AB 24 CD now", "see DC 24 BA now")]
    [InlineData("AB web (beta) C", "C web (beta) BA")]
    [InlineData("AB (24)", ")24( BA")]
    public void MixedDirectionsAreShownInReadingOrder(string text, string expected)
    {
        // Maps A to ج, B to the code point after it, and so on; digits, lower case and marks stay
        // as they are. The expected text goes through the same mapping.
        static string Arabic(string text) =>
            string.Concat(text.Select(c => char.IsUpper(c) ? (char)('ج' + c - 'A') : c));
        var line = new Label { Text = Arabic(text), Size = new(900, 50) }.Layout.Lines[0];

        // Sorting the indices by left edge turns the order of reading into the order on screen.
        // The runes stay those of the text, not their mirrored shapes, so "AB (24)" reads ")24(
        // BA" from the left.
        var shown = Enumerable.Range(0, line.Graphemes.Length).OrderBy(line.LeftOf).Select(i => line.Graphemes[i].Rune);

        Assert.Equal(Arabic(expected), string.Concat(shown));
        // The first letter sets the direction of the line: one that starts in Arabic is pushed to
        // the right of the 900, so its left edge is above zero.
        Assert.Equal(char.IsUpper(text[0]), line.Left > 0);
    }

    [Fact]
    public void ArabicLettersJoin()
    {
        // One letter three times over: joined, it takes an initial, a middle and a final form,
        // hence three glyph ids. Unjoined, it would give one.
        var glyphs = new ShapedText("ههه", FontWeight.Regular).Glyphs.ToArray();

        Assert.Equal(3, glyphs.DistinctBy(glyph => glyph.Id).Count());
    }

    [Theory]
    [InlineData("one two three", 4.2f, "one two |three")]
    [InlineData("one\n\ntwo\n", 9, "one||two|")]
    [InlineData("a 600\u00A0pieces", 5.2f, "a |600\u00A0pieces")]
    [InlineData("mmmmm", 3, "mmm|mm")]
    [InlineData("完成写真。次", 4.1f, "完成写|真。次")]
    [InlineData("完成写「真」", 4.1f, "完成写|「真」")]
    [InlineData("コーヒー「豆」です", 3.1f, "コー|ヒー|「豆」|です")]
    [InlineData("ことはありません。", 7.1f, "ことはあり|ません。")]
    [InlineData("あいうえおかきくけこさしすせそたち。", 8.1f, "あいうえおかきく|けこさしすせそ|たち。")]
    [InlineData("ちょっと見て", 4.1f, "ちょっ|と見て")]
    public void LinesBreakWhereTheScriptAllows(string text, float ems, string expected)
    {
        var shaped = new ShapedText(text, FontWeight.Regular);

        // A line holds grapheme indices, which IndexOf turns into places in the text. A line break
        // belongs to no line, and one at the end opens an empty line: "one\n\ntwo\n" gives four.
        var lines = LineBreaker.Break(shaped.Graphemes, ems)
            .Select(line => text[shaped.IndexOf(line.First)..shaped.IndexOf(line.End)]);

        Assert.Equal(expected, string.Join('|', lines));
    }

    [Theory]
    [InlineData("Hintergrundeinstellungen", false)]
    [InlineData("Hintergrundeinstellungen", true)]
    [InlineData("اختر صورة من معرض الصور", true)]
    [InlineData("パズルを完成させましょう", false)]
    public void TextShrinksBeforeItIsCut(string text, bool wraps)
    {
        var label = new Label { Text = text, Wrap = wraps, MaxLines = 1 };
        var natural = label.Size = label.Measure();
        Assert.Equal((28, false), (label.Layout.Fit.FontSize, label.IsClipped));

        // 28 × 0.8 is 22.4, so shrinking alone makes the text fit.
        label.Width = natural.X * 0.8f;
        Assert.InRange(label.Layout.Fit.FontSize, 21, 23);
        Assert.False(label.IsClipped);

        // Fitting would now take a size of about 11 (28 × 0.4), and the label cuts the text
        // instead. What is left must still fill at least half the width.
        label.Width = natural.X * 0.4f;
        Assert.True(label.IsClipped);
        Assert.EndsWith("…", label.Layout.Fit.Text.Text, StringComparison.Ordinal);
        Assert.InRange(label.Layout.NaturalSize.X, label.Size.X / 2, label.Size.X + 0.1f);
    }

    [Fact]
    public void OnlyCharactersThatNoFontHasAreMissing() =>
        Assert.Equal("\u0378", string.Concat(Fonts.FindMissing("İığß Жё\n\u200Fمرحبا 完成 \u0378\u0378")));

    [Fact]
    public void StillTextNeitherAllocatesNorRepaints()
    {
        var label = new Label { Text = "12:05" };
        var stage = new TextStage(label, new TextField { Text = "still" });
        using var renderer = new Renderer();
        using var pixels = new SkiaSharp.SKBitmap(1280, 800);
        renderer.Prepare(stage.World);
        renderer.PaintDamage(pixels.PeekPixels());
        // The second Prepare leaves no damage pending, so what is measured below comes from
        // setting the text alone.
        renderer.Prepare(stage.World);

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = "12:05";
        var hasDamage = renderer.Prepare(stage.World);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((false, 0), (hasDamage, allocated));
        label.Text = "12:06";
        Assert.True(renderer.Prepare(stage.World));
    }
}
