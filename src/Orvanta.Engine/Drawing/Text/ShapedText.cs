/*
 * Turns a string into graphemes with advances and glyphs with offsets, all in ems. The constructor
 * does all the work: it splits the string and picks a font for each grapheme, then takes each
 * paragraph through bidirectional levels, runs of one font and level, and clusters. Every step
 * writes into the same two lists, which are only read afterwards.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>A string turned into glyphs. It has no size and no lines yet, so one shaping serves every fit.</summary>
internal sealed class ShapedText
{
    private readonly List<Grapheme> _graphemes;
    private readonly List<Glyph> _glyphs;

    public ShapedText(string text, FontWeight weight)
    {
        (Text, Weight) = (text, weight);
        _graphemes = Split(text, weight);
        _glyphs = new List<Glyph>(text.Length);
        using var buffer = new Buffer();
        // The graphemes are structs, so the later steps write through this span into the list
        // itself, which must not grow meanwhile.
        var all = CollectionsMarshal.AsSpan(_graphemes);
        // A line end stays with the paragraph it closes: "ab\ncd" gives 0..3 and 3..5. An empty
        // text skips the loop.
        for (int start = 0, end = 1; end <= all.Length; end++)
        {
            if (end == all.Length || Characters.IsLineEnd(all[end - 1].Rune))
            {
                ShapeParagraph(all[start..end], buffer);
                start = end;
            }
        }
    }

    public string Text { get; }

    public FontWeight Weight { get; }

    public ReadOnlySpan<Grapheme> Graphemes => CollectionsMarshal.AsSpan(_graphemes);

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>The string index at which a grapheme starts; the length for the one after the last.</summary>
    public int IndexOf(int grapheme) => grapheme < _graphemes.Count ? _graphemes[grapheme].Start : Text.Length;

    private static List<Grapheme> Split(string text, FontWeight weight)
    {
        var graphemes = new List<Grapheme>(text.Length);
        for (var start = 0; start < text.Length; start = graphemes[^1].End)
        {
            var rest = text.AsSpan(start);
            // A lone surrogate decodes to the replacement character, so broken input still yields
            // a grapheme.
            Rune.DecodeFromUtf16(rest, out var rune, out _);
            var end = start + StringInfo.GetNextTextElementLength(rest);
            graphemes.Add(new Grapheme(start, end, rune, Fonts.For(rune, weight))
            {
                MayStartLine = start > 0 && Characters.MayBreakBetween(graphemes[^1].Rune, rune),
            });
        }

        return graphemes;
    }

    private void ShapeParagraph(Span<Grapheme> paragraph, Buffer buffer)
    {
        Bidi.Resolve(paragraph);
        for (int start = 0, end = 1; end <= paragraph.Length; end++)
        {
            // HarfBuzz shapes with one font and one direction at a time, so a change of either
            // ends the run.
            if (end == paragraph.Length
                || paragraph[end].Face != paragraph[start].Face
                || paragraph[end].Level != paragraph[start].Level)
            {
                ShapeRun(paragraph[start..end], buffer);
                start = end;
            }
        }
    }

    private void ShapeRun(Span<Grapheme> run, Buffer buffer)
    {
        buffer.ClearContents();
        // Passing the whole string lets letters join according to their neighbours outside the
        // run, and makes cluster numbers string indices that compare with Start and End.
        buffer.AddUtf16(Text.AsSpan(), run[0].Start, run[^1].End - run[0].Start);
        buffer.Direction = run[0].IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is still unset, so the direction chosen above stands.
        buffer.GuessSegmentProperties();
        run[0].Face.Shape(buffer);
        if (run[0].IsRightToLeft)
        {
            // HarfBuzz returns right-to-left glyphs from left to right. The loop below needs
            // clusters in rising order, while the glyphs within each must keep theirs.
            buffer.ReverseClusters();
        }

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int first = 0, glyph = 0; first < run.Length;)
        {
            // Usually one grapheme with its glyphs; a ligature takes in the following ones, which have none.
            var (end, endGlyph) = (first, glyph);
            // With graphemes at 0, 1 and 2 and glyph clusters 0 and 2, the first pass takes two
            // graphemes and one glyph, the next takes the rest.
            do
            {
                end++;
                while (endGlyph < infos.Length && infos[endGlyph].Cluster < run[end - 1].End)
                {
                    endGlyph++;
                }
            }
            while (end < run.Length && (endGlyph == infos.Length || infos[endGlyph].Cluster >= run[end].End));

            AddCluster(run[first..end], infos[glyph..endGlyph], positions[glyph..endGlyph]);
            (first, glyph) = (end, endGlyph);
        }
    }

    // The graphemes of a ligature share its width evenly, which gives the caret a place between them.
    private void AddCluster(Span<Grapheme> cluster, ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> places)
    {
        ref var owner = ref cluster[0];
        // These keep a zero advance and no glyphs, so a font's sign for a missing character cannot
        // show up.
        if (Rune.IsControl(owner.Rune) || Characters.IsLineEnd(owner.Rune))
        {
            return;
        }

        var width = 0f;
        foreach (var place in places)
        {
            width += place.XAdvance;
        }

        var (share, scale) = (width / cluster.Length, owner.Face.EmsPerUnit);
        // Offsets count from the owner's left edge, but right to left the owner is the rightmost
        // part of a ligature. At a width of 1000 shared by two, the glyphs start at 500 - 1000 =
        // -500.
        var pen = owner.IsRightToLeft ? share - width : 0;
        owner.Glyphs = _glyphs.Count..(_glyphs.Count + infos.Length);
        for (var i = 0; i < infos.Length; i++)
        {
            // HarfBuzz measures y upwards, hence the minus.
            var offset = new Vector2(pen + places[i].XOffset, -places[i].YOffset);
            _glyphs.Add(new Glyph((ushort)infos[i].Codepoint, offset * scale));
            pen += places[i].XAdvance;
        }

        foreach (ref var grapheme in cluster)
        {
            grapheme.Advance = share * scale;
        }
    }
}
