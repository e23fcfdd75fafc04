namespace Orvanta.Painter.Kit;

internal static class Maths
{
    /// <summary>Angles run clockwise from the right, because y points down.</summary>
    public const double Up = -PI / 2;

    public const double Down = PI / 2;

    public static double Lerp(double from, double to, double t) => from + (to - from) * t;

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, eased between and level beyond.</summary>
    public static double Ease(double from, double to, double value)
    {
        var t = Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Evenly spaced values that include both ends.</summary>
    public static IEnumerable<double> Spread(int count, double from = 0, double to = 1) =>
        Enumerable.Range(0, count).Select(i => Lerp(from, to, count == 1 ? 0.5 : i / (count - 1.0)));

    public static IEnumerable<double> Steps(double from, double to, double step) =>
        Enumerable.Range(0, Max(0, (int)Ceiling((to - from) / step))).Select(i => from + i * step);

    /// <summary>Evenly spaced angles round a full turn.</summary>
    public static IEnumerable<double> Around(int count, double first = 0) =>
        Enumerable.Range(0, count).Select(i => first + Tau * i / count);
}
