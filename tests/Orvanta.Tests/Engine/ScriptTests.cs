/*
 * Follows Arabic and Japanese text through layout, caret, selection and line breaking. Several
 * tests run twice, on a label and on a field, through one helper that gives both the same width
 * for their text, so a difference between showing and typing comes to light. Caret and selection
 * are tested on a focused field on a stage, with keys and text sent as a user would. The last
 * layout test checks that rows and grids follow the reading direction as well.
 */
using Orvanta.Engine.Drawing.Text;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Ui;

namespace Orvanta.Tests.Engine;

/// <summary>Arabic and Japanese as a label shows them and as a field shows what is typed.</summary>
public sealed class ScriptTests
{
    /// <summary>
    /// Also the unit of the widths and tolerances below: a full-width Japanese character is one em
    /// wide, so ten of them take 280.
    /// </summary>
    private const float FontSize = 28;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ArabicJoinsRunsFromTheRightAndKeepsNumbersAndNamesInOrder(bool typed)
    {
        var (layout, width) = LaidOut("ابدأ 24 قطعة مع Orvanta", typed, wraps: false, width: 900);
        var line = layout.Lines[0];
        var graphemes = line.Graphemes.ToArray();

        // Indices follow the text and LeftOf gives places on screen, so sorting by it reads the
        // line from the left. Letters of Arabic words then come out reversed, while 24 and the
        // Latin name keep their order.
        var shown = string.Concat(Enumerable.Range(0, graphemes.Length).OrderBy(line.LeftOf)
            .Select(i => graphemes[i].Rune));
        Assert.Equal($"Orvanta {Reversed("مع")} {Reversed("قطعة")} 24 {Reversed("ابدأ")}", shown);
        Assert.True(line.IsRightToLeft);
        Assert.Equal(width, line.Right, 0.5f);

        // Within a word each letter takes the form that joins it to its neighbours, never the one that stands alone.
        var word = graphemes.Where(grapheme => grapheme.Start is >= 8 and < 12).ToArray();
        // Places 8 to 11 hold the third word, قطعة. The count matters because a check over an
        // empty list would pass.
        Assert.Equal(4, word.Length);
        Assert.All(word, letter => Assert.NotEqual(
            Alone(letter.Rune.ToString()), layout.Fit.Text.Glyphs[letter.Glyphs][0].Id));
    }

    [Fact]
    public void TheCaretOfTypedArabicFollowsItLeftwardsFromTheRightEdge()
    {
        var field = new TextField { Size = new(500, 80) };
        var stage = new TextStage(field);
        using (stage.World.Enter())
        {
            field.Focus();
        }

        stage.Type("سلام");
        var afterWord = stage.Caret!.Value.Center.X;
        stage.Type(" عليكم");

        // A line's edges are measured from the text area, so the field's left edge and padding are
        // added to compare them with the caret in the world.
        var (area, line) = (field.WorldRect.Min.X + field.Padding.Left, field.Layout.Lines[0]);
        // The second word must take the caret further left by more than one em, not merely by a
        // rounding error.
        Assert.True(stage.Caret!.Value.Center.X < afterWord - FontSize);
        Assert.Equal(area + line.Left, stage.Caret.Value.Center.X, 2f);
        Assert.Equal(field.WorldRect.Max.X - field.Padding.Right, area + line.Right, 0.5f);
    }

    // Home is where the paragraph starts, the right; the arrow pointing away from it goes on through the words.
    [Fact]
    public void ASelectionOfArabicIsShownOverTheWordsItHolds()
    {
        var field = new TextField { Size = new(700, 80), Text = "ابدأ 24 قطعة مع Orvanta" };
        var stage = new TextStage(field);
        using (stage.World.Enter())
        {
            field.Focus();
        }

        stage.Press(Key.Home);
        stage.Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Word);
        Assert.Equal("ابدأ", field.SelectedText);

        var line = field.Layout.Lines[0];
        // Places 0 to 4 are the first word, at the right end of the line. Places 13 to 23 are مع
        // and Orvanta, which run in opposite directions but lie side by side, so they must come
        // back as one area that reaches the left end.
        var first = Assert.Single(field.Layout.AreasOf(0, 4));
        var last = Assert.Single(field.Layout.AreasOf(13, 23));
        Assert.Equal(line.Right, first.Max.X, 0.5f);
        Assert.Equal(line.Left, last.Min.X, 0.5f);
    }

    // Lines break between any two characters, except before closing marks and after opening ones.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JapaneseWrapsBetweenCharactersButNeverBeforeAClosingMark(bool typed)
    {
        const string text = "ピースをドラッグすると、グループ全体がいっしょに動きます。「完成」まであと少しです。";
        // Trying eleven widths moves the breaks through the sentence, so that marks fall at the
        // edge of a line in different ways.
        for (var characters = 4; characters <= 14; characters++)
        {
            var (layout, width) = LaidOut(text, typed, wraps: true, width: characters * FontSize);
            // The text's length closes the list, so that the last line has an end too: starts 0, 4
            // and 9 in a text of 12 give 0..4, 4..9 and 9..12.
            var starts = layout.Lines.Select(line => line.Start).Append(text.Length).ToList();
            var lines = starts.SkipLast(1).Select((start, i) => text[start..starts[i + 1]]).ToList();

            Assert.Equal(text, string.Concat(lines));
            Assert.All(lines.Skip(1), line => Assert.DoesNotContain(line[0], "、。」）ー"));
            Assert.All(lines.SkipLast(1), line => Assert.DoesNotContain(line[^1], "「（"));

            // Every line but the last is full, give or take the marks that may not be left at its end.
            Assert.All(
                layout.Lines.SkipLast(1), line => Assert.InRange(line.Right - line.Left, width - (3 * FontSize), width));
        }
    }

    // A row keeps its padding on the side where it starts; a grid has no choice of its own.
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void RowsAndGridsRunTheWayTheWorldReads(bool readsRightToLeft, bool? mirrored)
    {
        static Node[] Cells() => [.. Enumerable.Range(0, 3).Select(i => new Node { Name = $"{i}", Size = new(50) })];
        var row = new Row { IsMirrored = mirrored, Size = new(400, 50), Padding = new Insets(10, 0, 0, 0) };
        var grid = new Grid { CellSize = new(50), Columns = 3, Size = new(150, 50), Offset = new(0, 200) };
        row.Children.Add(Cells());
        grid.Children.Add(Cells());
        // Building the stage lays the nodes out; the stage itself is not needed afterwards.
        _ = new TextStage(readsRightToLeft, row, grid);

        // A row's own setting wins, and null leaves the choice to the world.
        var fromTheRight = mirrored ?? readsRightToLeft;
        var order = row.Children.OrderBy(cell => cell.WorldRect.Min.X).Select(cell => cell.Name);
        Assert.Equal(fromTheRight ? "210" : "012", string.Concat(order));
        // Three cells of 50 after a padding of 10 end at 160. Run from the right, the padding
        // moves to that side and the first cell ends at 400 − 10 = 390.
        Assert.Equal(fromTheRight ? 390 : 160, row.Children.Max(cell => cell.WorldRect.Max.X) - row.WorldRect.Min.X);
        // The grid is compared with the world alone, so it may run against a row that has its own
        // setting.
        Assert.Equal(readsRightToLeft, grid.Children[0].WorldRect.Min.X > grid.Children[2].WorldRect.Min.X);
    }

    private static (TextLayout Layout, float Width) LaidOut(string text, bool typed, bool wraps, float width)
    {
        if (!typed)
        {
            var label = new Label { Text = text, Wrap = wraps, FontSize = FontSize, Size = new(width, 2000) };
            return (label.Layout, width);
        }

        var field = new TextField { IsMultiline = wraps, FontSize = FontSize, Text = text };
        // The padding is added on top, so that the text has the same width as in a label. It is
        // read from the field, hence the size is set after creation.
        field.Size = new(width + field.Padding.Total.X, 2000);
        return (field.Layout, width);
    }

    /// <summary>
    /// Shaped without neighbours, a letter takes its isolated form.
    /// </summary>
    private static ushort Alone(string letter) => new ShapedText(letter, FontWeight.Regular).Glyphs[0].Id;

    /// <summary>
    /// Reverses char by char, which suits words without combining marks or surrogate pairs.
    /// </summary>
    private static string Reversed(string word) => string.Concat(word.Reverse());
}
