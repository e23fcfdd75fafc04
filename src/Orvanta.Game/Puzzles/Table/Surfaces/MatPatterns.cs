/*
 * Paints the mat's repeating pictures from formulas and finds them by stored key. Pattern joins a
 * base colour, a light function and an optional ornament into a Covering, whose tile is painted on
 * first use. A light function answers with a share, so 0.03 means three percent lighter. It runs
 * on several threads at once and must repeat over the unit square, or seams would show.
 */
using SkiaSharp;
using static Orvanta.Game.Puzzles.Table.Surfaces.Grain;

namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>
/// What the mat inside the board's frame can be covered with. All of it is quiet, so that pieces stand out.
/// </summary>
public static class MatPatterns
{
    private const int Side = 192;

    private static readonly OrderedDictionary<string, Covering> Patterns = new()
    {
        ["a-change-background-option-sayagata"] = Pattern(0x4B5663, (_, _) => 0, EngraveKeyFret),
        ["a-change-background-option-diamond"] = Pattern(0xD9D4CB, Upholstery),
        ["a-change-background-option-stripes"] = Pattern(0xC9CBCE, (x, y) => 0.03f * Wave(16 * (x - y))),
        ["a-change-background-option-blue-stripes"] =
            Pattern(0x7FA3C4, (x, _) => 0.06f * Step(-0.2f, 0.2f, Wave(6 * x))),
        ["a-change-background-option-bo"] = Pattern(0x303238, Perforation),
        ["a-change-background-option-escheresque"] = Pattern(0x8C9391, Cubes),
    };

    /// <summary>The stored names of the patterns. The first is the default.</summary>
    public static IReadOnlyList<string> Keys => Patterns.Keys;

    public static IReadOnlyList<Color> SolidColors { get; } =
        [new(238, 238, 238), new(165, 160, 207), new(160, 147, 164), new(21, 18, 36)];

    /// <summary>An unknown key gives the default.</summary>
    public static Covering Covering(string key) => Patterns.GetValueOrDefault(key) ?? Patterns.GetAt(0).Value;

    /// <summary>
    /// The ground already holds the base colour, so the white dye leaves it unchanged. The added
    /// grain shifts it by 1.4 percent at most.
    /// </summary>
    private static Covering Pattern(int rgb, Func<float, float, float> light, Action<SKCanvas>? ornament = null) => new(
        Color.White,
        new TilePicture(Side, (x, y) => Color.Hex(rgb).Lit(light(x, y) + (0.014f * Noise(x, y, Side, Side))))
        {
            Ornament = ornament,
        });

    private static float Upholstery(float x, float y)
    {
        // Whole factors of x and y make both fractions come round at the tile's edges.
        var (rising, falling) = (Fraction((3 * x) + (2 * y)), Fraction((3 * x) - (2 * y)));
        var cushion = MathF.Sin(MathF.PI * rising) * MathF.Sin(MathF.PI * falling);
        // On a seam cushion is 0 and the share -0.075; in the middle both terms vanish. Abs keeps
        // a sine rounded just below zero from giving NaN.
        return (0.075f * (MathF.Sqrt(MathF.Abs(cushion)) - 1)) + (0.04f * cushion * (falling - rising));
    }

    private static float Perforation(float x, float y)
    {
        // Distances are in cells of the slanted grid: full dark within 0.13 of a hole's centre,
        // none beyond 0.22.
        var toHole = float.Hypot(Fraction(8 * (x + y)) - 0.5f, Fraction(8 * (x - y)) - 0.5f);
        return -0.24f * (1 - Step(0.13f, 0.22f, toHole));
    }

    // Hexagons, each shaded as the three faces of a cube.
    private static float Cubes(float x, float y)
    {
        var pitch = new Vector2(1, MathF.Sqrt(3));
        // Two grids of centres, half a cell apart, together form a honeycomb; the nearer centre
        // decides the hexagon.
        var even = new Vector2(Fraction(5 * x) - 0.5f, Fraction(3 * y) - 0.5f) * pitch;
        var odd = new Vector2(Fraction((5 * x) + 0.5f) - 0.5f, Fraction((3 * y) + 0.5f) - 0.5f) * pitch;
        var point = even.LengthSquared() < odd.LengthSquared() ? even : odd;
        return -point.Y * pitch.Y > MathF.Abs(point.X) ? 0.045f : point.X < 0 ? 0 : -0.045f;
    }

    // Interlocking keys, lying and standing by turns on a slanted grid.
    private static void EngraveKeyFret(SKCanvas canvas)
    {
        const int Reach = 6;
        const float Pitch = 6;
        using var key = SKPath.ParseSvgPathData("M-4 0H4M-4 -1.5V1.5M4 -1.5V1.5M-1.5 -1H1.5M-1.5 1H1.5");
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 0.36f,
            StrokeCap = SKStrokeCap.Square,
            Color = new SKColor(255, 255, 255, 11),
        };
        canvas.RotateDegrees(45);
        // The tile's diagonal becomes 48 units, or 8 pitches. One tile to the right is then 4
        // columns on and 4 rows back, which keeps the parity of row + column, so the turns match
        // across the seam.
        canvas.Scale(1 / (4 * Pitch * MathF.Sqrt(2)));
        for (var row = -Reach; row <= Reach; row++)
        {
            // The ranges overrun the tile so that keys centred outside it still reach in.
            for (var column = -1; column <= 2 * Reach; column++)
            {
                canvas.Save();
                canvas.Translate(column * Pitch, row * Pitch);
                canvas.RotateDegrees((row + column) % 2 == 0 ? 0 : 90);
                canvas.DrawPath(key, line);
                canvas.Restore();
            }
        }
    }
}
