namespace Orvanta.Tools.Bench;

/// <summary>Figures gathered over the runs of a benchmark.</summary>
internal static class Sample
{
    public static double Median(IEnumerable<double> values) => Quantile(values, 0.5);

    public static double Quantile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[(int)Math.Round(share * (sorted.Length - 1))];
    }

    /// <summary>The median of several runs of a measurement.</summary>
    public static double MedianOf(int runs, Func<double> measure) =>
        Median(Enumerable.Range(0, runs).Select(_ => measure()));
}
