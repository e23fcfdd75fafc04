namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>Noises and waves between -1 and 1 that repeat over the unit square.</summary>
internal static class Grain
{
    /// <summary>Smooth noise on a lattice of that many columns and rows.</summary>
    public static float Noise(float x, float y, int columns, int rows, int seed = 0)
    {
        var (u, v) = (x * columns, y * rows);
        var (left, top) = ((int)MathF.Floor(u), (int)MathF.Floor(v));
        var (across, down) = (Step(0, 1, u - left), Step(0, 1, v - top));
        return float.Lerp(
            float.Lerp(Knot(left, top), Knot(left + 1, top), across),
            float.Lerp(Knot(left, top + 1), Knot(left + 1, top + 1), across),
            down);

        float Knot(int column, int row) => Speck((column + columns) % columns, ((row + rows) % rows) + (seed << 12));
    }

    /// <summary>Noise with ever finer and fainter detail.</summary>
    public static float Billow(float x, float y, int columns, int rows, int octaves)
    {
        var sum = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Noise(x, y, columns << octave, rows << octave, octave) / (2 << octave);
        }

        return sum;
    }

    public static float Felt(float x, float y) => (0.7f * Noise(x, y, 400, 400)) + (0.3f * Noise(x, y, 90, 90));

    public static float Wave(float periods) => MathF.Sin(periods * MathF.Tau);

    public static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>Rises smoothly from 0 to 1 between the two edges.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    public static float Speck(int x, int y)
    {
        var mixed = ((uint)x * 0x27D4EB2D) ^ ((uint)y * 0x165667B1);
        mixed = (mixed ^ (mixed >> 15)) * 0x2C1B3C6D;
        return ((mixed ^ (mixed >> 13)) * 0x297A2D39 / (float)int.MaxValue) - 1;
    }

    /// <summary>The colour, lighter or darker by that share.</summary>
    public static Color Lit(this Color color, float share) =>
        Color.FromUnit(color.R * (1 + share) / 255, color.G * (1 + share) / 255, color.B * (1 + share) / 255);
}
