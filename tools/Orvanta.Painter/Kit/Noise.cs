namespace Orvanta.Painter.Kit;

/// <summary>Smooth value noise from -1 to 1, with features about one unit across.</summary>
internal static class Noise
{
    public static double At(double x, double y = 0)
    {
        double left = Floor(x), top = Floor(y), u = x - left, v = y - top;
        int i = (int)left, j = (int)top;
        u *= u * (3 - 2 * u);
        v *= v * (3 - 2 * v);
        return Lerp(Lerp(Grain(i, j), Grain(i + 1, j), u), Lerp(Grain(i, j + 1), Grain(i + 1, j + 1), u), v);
    }

    public static double Fractal(double x, double y = 0, int octaves = 4)
    {
        double sum = 0, weight = 0.6;
        for (var i = 0; i < octaves; i++, weight /= 2)
        {
            sum += At(x, y) * weight;

            // Each octave is turned as well as doubled, which hides the lattice.
            (x, y) = (1.8 * x + 0.9 * y + 17, 1.8 * y - 0.9 * x + 5);
        }

        return sum;
    }

    /// <summary>An unrelated value for every point of the lattice.</summary>
    public static double Grain(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 13)) * 0x297A2D39;
        return (int)hash * (1.0 / int.MaxValue);
    }
}
