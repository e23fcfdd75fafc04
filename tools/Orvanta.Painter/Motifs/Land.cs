/*
 * Builds a skyline and paints what stands on the land: fields, hedges, firs and rocks. The points
 * returned by Ridge are meant to be handed to Fields, which clips its crops to the ground below
 * them and plants a hedge along them. Hedge is shared by the field edges and the skyline, and
 * leaves the foliage to Plants.Bush.
 */
namespace Orvanta.Painter.Motifs;

internal static class Land
{
    /// <summary>A rolling skyline right across the picture.</summary>
    public static Vec[] Ridge(Easel easel, double level, double swell)
    {
        var seed = easel.Dice.Between(0, 100);
        // The random seed picks a stretch of noise, and the line overshoots the picture by 40 on
        // both sides so that no end shows.
        return Trace(81, t => (Lerp(-40, easel.Width + 40, t), level + Noise.At(seed + t * 4) * swell));
    }

    /// <summary>Furrowed fields with a hedge along their top, hanging from a skyline. Scale 1 is near by.</summary>
    public static void Fields(Easel easel, Vec[] ridge, double scale, params Colour[] crops)
    {
        var dice = easel.Dice;
        var depth = 520 * scale;
        // The clip ends before the last hedge is drawn, so that its bushes can rise above the
        // skyline.
        using (easel.Inside(ridge.DownTo(easel.Height)))
        {
            // Scale must be above zero, since it multiplies the step and x would otherwise stand
            // still.
            for (var x = -300.0; x < easel.Width; x += dice.Between(420, 760) * scale)
            {
                // The lean grows with the distance from the centre, so edges and furrows fan out
                // as in perspective.
                double top = ridge.HeightAt(x) - 90 * scale, lean = (x - easel.Centre.X) * 0.45 + dice.Within(depth);
                var edge = Bow((x, top), (x + lean, top + depth), -40 * scale);
                var crop = dice.Vary(dice.Pick(crops));
                // A field runs on to the right edge of the picture; the next one covers it from
                // its own edge onwards.
                Vec[] field = [(easel.Width, top - depth), (x, top - depth), .. edge, (easel.Width, top + depth)];
                easel.Fill(field, Ink.Linear(edge[0], (x, top + depth), crop.Light(0.3), crop, crop.Shade(0.3)));
                foreach (var across in Steps(0, 1500 * scale, 32 * scale))
                {
                    easel.Fill(Taper(edge.Moved((across, 0)), 4 * scale, 15 * scale), crop.Shade(0.55).Alpha(0.4));
                }

                Hedge(easel, Spread(22).Select(t => edge.Along(t)), scale);
            }
        }

        Hedge(easel, Steps(0, easel.Width, 26 * scale).Select(x => new Vec(x, ridge.HeightAt(x))), scale);
    }

    public static void Fir(Easel easel, Vec foot, double height, Colour needles, Colour tips)
    {
        var dice = easel.Dice;
        easel.Line([foot, foot - (0, height * 0.8)], 0x3A2430, height * 0.035);
        foreach (var t in Spread(9, 0.24, 1))
        {
            // For a height of 100, branches shrink from a reach of 29.4 in the lowest tier to 6.6
            // at the top. Working upwards lets upper tiers overlap lower ones.
            var reach = height * 0.3 * (1.22 - t);
            foreach (var side in dice.Shuffle(Spread(9, -1, 1)))
            {
                double angle = Down + side * 0.75, length = reach * dice.Between(0.8, 1.15);
                var fork = foot - (0, t * height);
                easel.Fill(Blade(fork, angle, length, length * 0.36, side * 0.6), dice.Vary(needles.Tone(side * 0.2)));
                easel.Fill(Blade(fork, angle, length * 0.8, length * 0.17, side * 0.8), tips.Tone(side * 0.1));
            }
        }
    }

    public static void Rock(Easel easel, Vec at, double size, Colour colour) =>
        easel.Fill(Blob(easel.Dice, at, size, size * 0.62, 0.22), Ink.Ball(at, size, easel.Dice.Vary(colour, 0.2)));

    private static void Hedge(Easel easel, IEnumerable<Vec> places, double scale)
    {
        foreach (var at in places)
        {
            var size = easel.Dice.Between(13, 24) * scale;
            Plants.Bush(easel, at, size, size * 0.8, easel.Dice.Vary(0x3C7C48, 0.2), 4 + size * 0.5);
        }
    }
}
