using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Engine.Drawing.Text;

/// <summary>Text ready to be painted. Positions are measured from the frame's top left corner, y downwards.</summary>
internal sealed class TextLayout : Sprite
{
    // In ems. The baseline lies where capitals and figures are centred in their line.
    private const float CapitalHeight = 0.714f;
    private const float Baseline = (TextFrame.LineHeight + CapitalHeight) / 2;
    private const float InkOverhang = 0.4f;

    private readonly PlacedLine[] _lines;
    private readonly SKTextBlob? _blob;
    private readonly float _left;

    /// <param name="alignment">0 for the side at which a paragraph starts, 1 for the other.</param>
    public TextLayout(FittedText fit, float frameWidth, float alignment)
    {
        Fit = fit;
        _lines = [.. fit.Lines.Select(line => new PlacedLine(fit, line, frameWidth, alignment))];
        _left = _lines.Min(line => line.Left);
        NaturalSize = new Vector2(_lines.Max(line => line.Right) - _left, _lines.Length * LineHeight);
        _blob = BuildBlob();
    }

    public FittedText Fit { get; }

    /// <summary>How far the text starts from the frame's left edge.</summary>
    public float Left => _left;

    public IReadOnlyList<PlacedLine> Lines => _lines;

    public float LineHeight => Fit.FontSize * TextFrame.LineHeight;

    public override Vector2 NaturalSize { get; }

    public override float Overhang(Vector2 effect) => InkOverhang * Fit.FontSize;

    public override void Paint(in PaintContext context)
    {
        if (_blob is not null)
        {
            context.Canvas.DrawText(_blob, -_left, 0, context.Paint);
        }
    }

    /// <param name="corner">The frame's top left corner in the drawing node's local space.</param>
    public void Draw(DrawContext context, Vector2 corner, Color color) =>
        context.Draw(this, new Rect(corner + new Vector2(_left, -NaturalSize.Y), NaturalSize), color);

    public PlacedLine LineOf(int index) => _lines[RowOf(index)];

    /// <summary>The caret before a string index, as a rectangle without width.</summary>
    public Rect CaretAt(int index) => new(LineOf(index).CaretAt(index), RowOf(index) * LineHeight, 0, LineHeight);

    /// <summary>The string index of the caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point) =>
        _lines[Math.Clamp((int)(point.Y / LineHeight), 0, _lines.Length - 1)].IndexAt(point.X);

    /// <summary>What a stretch of the string covers: per line one rectangle, or more where directions mix.</summary>
    public List<Rect> AreasOf(int start, int end)
    {
        const float Touching = 0.01f;
        var areas = new List<Rect>();
        for (var row = 0; row < _lines.Length; row++)
        {
            var (line, firstOfRow) = (_lines[row], areas.Count);
            var covered = Enumerable.Range(0, line.Graphemes.Length)
                .Where(i => line.Graphemes[i].Start >= start && line.Graphemes[i].End <= end);
            foreach (var i in covered.OrderBy(line.LeftOf))
            {
                var area = new Rect(line.LeftOf(i), row * LineHeight, line.RightOf(i) - line.LeftOf(i), LineHeight);
                if (areas.Count > firstOfRow && area.Min.X - areas[^1].Max.X < Touching)
                {
                    areas[^1] = areas[^1].United(area);
                }
                else
                {
                    areas.Add(area);
                }
            }
        }

        return areas;
    }

    private int RowOf(int index)
    {
        var row = _lines.Length - 1;
        while (row > 0 && _lines[row].Start > index)
        {
            row--;
        }

        return row;
    }

    private SKTextBlob? BuildBlob()
    {
        var runs = new Dictionary<FontFace, (List<ushort> Ids, List<SKPoint> Points)>();
        for (var row = 0; row < _lines.Length; row++)
        {
            var graphemes = _lines[row].Graphemes;
            for (var i = 0; i < graphemes.Length; i++)
            {
                var origin = new Vector2(_lines[row].LeftOf(i), (row * LineHeight) + (Baseline * Fit.FontSize));
                foreach (var glyph in Fit.Text.Glyphs[graphemes[i].Glyphs])
                {
                    if (!runs.TryGetValue(graphemes[i].Face, out var run))
                    {
                        runs[graphemes[i].Face] = run = ([], []);
                    }

                    run.Ids.Add(glyph.Id);
                    run.Points.Add(origin + (glyph.Offset * Fit.FontSize));
                }
            }
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var (face, (ids, points)) in runs)
        {
            using var font = face.CreateFont(Fit.FontSize);
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(points));
        }

        return builder.Build();
    }
}
