namespace Orvanta.Painter.Kit;

/// <summary>Ways of working over large areas. They use the picture's own pixels, whatever the origin or clip.</summary>
internal static class Brushes
{
    private const int WashCoarseness = 4;

    /// <summary>Recolours every pixel of a band of rows, given its place and its present colour.</summary>
    public static void Rework(this Easel easel, int top, int bottom, Func<int, int, Colour, Colour> recolour)
    {
        var pixels = easel.Pixels;
        for (var y = top; y < bottom; y++)
        {
            var row = pixels.Slice(y * easel.Width, easel.Width);
            for (var x = 0; x < row.Length; x++)
            {
                row[x] = recolour(x, y, row[x]);
            }
        }
    }

    /// <summary>Covers the picture with a soft field of colour, worked out coarsely since it has no edges.</summary>
    public static void Wash(this Easel easel, Func<Vec, Colour> colourAt)
    {
        using var small = new Easel(easel.Width / WashCoarseness, easel.Height / WashCoarseness, easel.Dice);
        small.Rework(0, small.Height, (x, y, _) => colourAt(new Vec(x, y) * WashCoarseness));
        easel.Paste(small, 0, 0, easel.Width, easel.Height);
    }

    /// <summary>Repaints a band of rows in visible strokes that pick up the colour beneath and follow a flow.</summary>
    public static void Dabs(
        this Easel easel, double top, double bottom, double length, Func<Vec, double> flow, double variety = 0.08)
    {
        var dice = easel.Dice;
        var under = new Snapshot(easel);
        foreach (var at in dice.Shuffle(dice.Scatter(-length / 2, top, easel.Width, bottom, length * 0.3)))
        {
            var angle = flow(at) + dice.Within(0.12);
            var size = length * dice.Between(0.6, 1.3);
            var stroke = Blade(at.Step(angle, -size / 2), angle, size, size * 0.19, dice.Within(0.25));
            easel.Fill(stroke, dice.Vary(under[at], variety).Alpha(0.8));
        }
    }

    /// <summary>Turns everything below the shore into rippled water that mirrors what stands above it.</summary>
    public static void Reflect(this Easel easel, int shore, Colour water, double stretch = 1)
    {
        var above = new Snapshot(easel);
        easel.Rework(shore, easel.Height, (x, y, _) =>
        {
            var depth = y - shore;
            var row = Sqrt(depth + 20) * 4.2;
            var ripple = Noise.At(x / 55.0, row) + Noise.At(x / 140.0 + 9, row * 0.37) * 0.7;
            var height = depth * (1 + ripple * 0.07) / stretch;
            var seen = above[(int)(x + ripple * (4 + depth * 0.04)), (int)(shore - 2 - height)];
            return seen.Mix(water, Clamp(0.2 + depth * 0.0005 + ripple * 0.2, 0, 1));
        });
    }

    /// <summary>Finishes like gouache on rough paper: edges waver, pigment pools, and no area stays flat.</summary>
    public static void Gouache(this Easel easel)
    {
        var clean = new Snapshot(easel);
        easel.Rework(0, easel.Height, (x, y, _) =>
        {
            var pool = Noise.At((x + y * 0.5) / 23, (y - x * 0.5) / 17);
            var tooth = Noise.At((x - y * 0.6) / 3.5, (y + x * 0.6) / 5);
            var colour = clean.Smooth(x + pool * 0.7, y + tooth * 0.45);
            return colour.Times(1.01 + pool * 0.018 + tooth * 0.02 + Noise.Grain(x, y) * 0.016);
        });
    }
}
