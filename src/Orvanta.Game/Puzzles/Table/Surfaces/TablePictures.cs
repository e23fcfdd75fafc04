/*
 * Defines the table's pictures as formulas; nothing is painted until a Covering asks a TilePicture
 * for its tile. Each ground starts from fixed colours and varies them with the noises and waves of
 * Grain, and Jigsaw also draws piece outlines on top. Wave counts and lattice sizes are whole
 * numbers so that opposite edges meet. Grounds run in parallel and must not change shared state.
 */
using SkiaSharp;
using static Orvanta.Game.Puzzles.Table.Surfaces.Grain;

namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>The eight pictures that the table's backgrounds are made from.</summary>
internal static class TablePictures
{
    private const int Planks = 4;

    public static TilePicture Jigsaw { get; } =
        new(560, (x, y) => Color.Hex(0x27505C).Lit(0.07f * Felt(x, y))) { Ornament = EmbossPieces };

    /// <summary>
    /// Two stretched noises cross like threads, each two pixels wide; the second seed keeps them
    /// from mirroring each other.
    /// </summary>
    public static TilePicture Blue { get; } = new(384, (x, y) =>
        Color.Hex(0x2F5C94).Lit(0.06f * (Noise(x, y, 192, 14) + Noise(x, y, 14, 192, seed: 1))));

    public static TilePicture WoodFence { get; } = new(768, Wood);

    public static TilePicture Bright { get; } = new(400, (x, y) => Color.Hex(0xEDE9E2).Lit(0.028f * Felt(x, y)));

    public static TilePicture Clouds { get; } = new(384, (x, y) =>
        Color.Lerp(Color.Hex(0x6FA9DC), Color.Hex(0xF4F8FC), Step(-0.25f, 0.55f, Billow(x, y, 4, 7, octaves: 5))))
    {
        Stretch = 3,
    };

    /// <summary>
    /// The quarter period turns each sine into a cosine, so the mix is 1 at the tile's corners and
    /// 0 in its middle.
    /// </summary>
    public static TilePicture DarkGradient { get; } = new(512, (x, y) => Color
        .Lerp(Color.Hex(0x101116), Color.Hex(0x3A3D48), (2 + Wave(x + 0.25f) + Wave(y + 0.25f)) / 4)
        .Lit(0.02f * Felt(x, y)))
    {
        Stretch = 5,
    };

    public static TilePicture Diagonal { get; } = new(400, (x, y) =>
        Color.Hex(0x54405F).Lit((0.13f * Step(-0.08f, 0.08f, Wave(6 * (x + y)))) + (0.04f * Felt(x, y))));

    public static TilePicture Waves { get; } = new(400, (x, y) =>
    {
        var swell = Fraction((8 * y) + (0.2f * Wave(3 * x)));
        // Light leaps up as swell passes 0.04, then fades to nothing at 1, where the next wave
        // starts.
        return Color.Hex(0x2A8386).Lit((0.17f * (Step(0, 0.04f, swell) - swell)) + (0.03f * Felt(x, y)));
    });

    private static Color Wood(float x, float y)
    {
        var (plank, across) = ((int)(y * Planks), Fraction(y * Planks));
        // Shifting each plank by 0.37 of the tile keeps the grain from lining up between
        // neighbours.
        var along = Fraction(x + (0.37f * plank));
        var rings = Wave((36 * y) + (2.6f * Noise(along, y, 2, 10, plank)) + (0.3f * Noise(along, y, 7, 40)));
        var fibres = Noise(along, y, 12, 384) + (0.5f * Noise(along, y, 90, 500));
        // Each plank darkens at both its edges, so the tile's top and bottom seam falls in a gap.
        var gap = 1 - Step(0.004f, 0.02f, MathF.Min(across, 1 - across));
        var tone = Color.Lerp(Color.Hex(0x7C5333), Color.Hex(0x9A6C42), 0.5f + (0.5f * Speck(plank, 7)));
        return tone.Lit((0.055f * rings) + (0.06f * fibres) - (0.55f * gap));
    }

    // The shape sets fit round in both directions, so five by five of them make a seamless tile.
    private static void EmbossPieces(SKCanvas canvas)
    {
        const int Sets = PieceShape.Digits;
        using var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.016f };
        canvas.Scale(1f / Sets);
        for (var row = -1; row <= Sets; row++)
        {
            // The extra ring repeats the shapes of the opposite edge, so tabs and strokes that
            // cross the border are complete.
            for (var column = -1; column <= Sets; column++)
            {
                var shape = new PieceShape(((row + Sets) % Sets) + 1, ((column + Sets) % Sets) + 1, FlatSides.None);
                using var outline = ShapeLibrary.Outline(shape);
                // The faint light copy, set down and to the right, goes under the dark line and
                // makes it look pressed in.
                Press(outline, column + 0.012f, row + 0.016f, new SKColor(255, 255, 255, 6));
                Press(outline, column, row, new SKColor(0, 0, 0, 20));
            }
        }

        void Press(SKPath outline, float x, float y, SKColor color)
        {
            groove.Color = color;
            canvas.Save();
            canvas.Translate(x, y);
            canvas.DrawPath(outline, groove);
            canvas.Restore();
        }
    }
}
