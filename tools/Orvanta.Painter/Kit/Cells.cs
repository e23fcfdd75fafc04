namespace Orvanta.Painter.Kit;

/// <summary>Ways of dividing a plane.</summary>
internal static class Cells
{
    /// <summary>Irregular cells that tile a box: each is the area nearest to one scattered point.</summary>
    public static List<Vec[]> Of(Dice dice, Vec from, Vec to, double size)
    {
        var seeds = dice.Scatter(from.X, from.Y, to.X, to.Y, size);
        return seeds.ConvertAll(seed => seeds
            .Where(other => other != seed && (other - seed).Length < size * 3)
            .Aggregate(Oval(seed, size * 2, size * 2, 6), (cell, other) => Cut(cell, seed, other)));
    }

    /// <summary>Discs that fill the picture without overlapping, the large ones placed first.</summary>
    public static List<(Vec Centre, double Radius)> Packed(Easel easel, double largest, double smallest)
    {
        const int triesPerSize = 900;
        var discs = new List<(Vec Centre, double Radius)>();
        for (var radius = largest; radius >= smallest; radius *= 0.94)
        {
            for (var i = 0; i < triesPerSize * largest / radius; i++)
            {
                var at = easel.Dice.InBox(0, 0, easel.Width, easel.Height);
                if (discs.TrueForAll(disc => (disc.Centre - at).Length > disc.Radius + radius))
                {
                    discs.Add((at, radius));
                }
            }
        }

        return discs;
    }

    /// <summary>The share of a convex cell that is nearer to its seed than to the other point.</summary>
    private static Vec[] Cut(Vec[] cell, Vec seed, Vec other)
    {
        double Beyond(Vec p) => Pow((p - seed).Length, 2) - Pow((p - other).Length, 2);
        var kept = new List<Vec>();
        for (var i = 0; i < cell.Length; i++)
        {
            Vec a = cell[i], b = cell[(i + 1) % cell.Length];
            double start = Beyond(a), end = Beyond(b);
            if (start <= 0)
            {
                kept.Add(a);
            }

            if (start * end < 0)
            {
                kept.Add(a.Towards(b, start / (start - end)));
            }
        }

        return [.. kept];
    }
}
