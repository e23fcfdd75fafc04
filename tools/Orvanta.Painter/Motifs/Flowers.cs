/*
 * Paints single blooms and flower spikes from back to front, each layer hiding the roots of the
 * one before. Daisy, Dahlia and Poppy stack rings from Whorl over a soft shadow, and Seeds closes
 * the middle of those that have a visible heart. Sunflower borrows Plants.Leaf for its petals,
 * while Tulip and Spire build their own shapes along a stem. Sizes are given as fractions of the
 * radius or height, so a bloom keeps its proportions at any scale.
 */
namespace Orvanta.Painter.Motifs;

/// <summary>Blooms near enough to count their petals.</summary>
internal static class Flowers
{
    public static readonly Colour Stem = 0x3F8A44;

    /// <summary>
    /// In radians, about 137.5 degrees. Successive seeds turned by this angle do not line up in
    /// spokes.
    /// </summary>
    private const double GoldenAngle = 2.39996;

    public static void Daisy(Easel easel, Vec at, double radius, Colour colour, int petals = 14)
    {
        easel.Shadow(Oval(at, radius * 0.9, radius * 0.9), radius * 0.14);
        Whorl(easel, at, radius, petals, colour.Shade(0.12));
        Whorl(easel, at, radius * 0.88, petals, colour);
        Seeds(easel, at, radius * 0.24, 50, 0xC87818, 0xFFD23A);
    }

    public static void Dahlia(Easel easel, Vec at, double radius, Colour colour)
    {
        easel.Shadow(Oval(at, radius * 0.9, radius * 0.9), radius * 0.14);
        // The rings run from the rim inwards, so smaller ones lie on top. Size 1 gets 17 petals in
        // the plain colour; size 0.22 gets 9, mixed 0.31 towards yellow.
        foreach (var size in Spread(6, 1, 0.22))
        {
            Whorl(easel, at, radius * size, (int)(7 + size * 10), colour.Mix(0xFFE080, (1 - size) * 0.4));
        }
    }

    public static void Poppy(Easel easel, Vec at, double radius, Colour colour)
    {
        easel.Shadow(Oval(at, radius * 0.9, radius * 0.9), radius * 0.14);
        Whorl(easel, at, radius, 5, colour);
        Whorl(easel, at, radius * 0.75, 4, colour.Light(0.08));
        Seeds(easel, at, radius * 0.27, 45, 0x7AA050, 0x281838);
    }

    public static void Sunflower(Easel easel, Vec at, double radius)
    {
        var dice = easel.Dice;
        // Petals start at 0.3 of the radius, so the back ring reaches 0.3 + 0.72 = 1.02 and the
        // front one 0.96. The seed disc of 0.42 then covers their feet.
        foreach (var (reach, colour) in new (double, Colour)[] { (1, 0xF59A10), (0.94, 0xFFC81E) })
        {
            foreach (var angle in dice.Shuffle(Around(19, dice.Angle())))
            {
                var foot = at.Step(angle, radius * 0.3);
                Plants.Leaf(easel, foot, angle, radius * (reach - 0.28), dice.Vary(colour, 0.1), 0.34);
            }
        }

        Seeds(easel, at, radius * 0.42, (int)(radius * 2), 0x38201A, 0xA85E1E);
    }

    public static void Tulip(Easel easel, Vec at, double size, Colour colour)
    {
        var dice = easel.Dice;
        // The origin is the base of the bloom, not of the stem: petals rise about 100 units above
        // it and the stem hangs 230 below.
        using var _ = easel.At(at, size / 100, dice.Within(0.22));
        easel.Line(Bow(Vec.Zero, (0, 230), dice.Within(14)), Stem.Light(0.15), 9);
        foreach (var side in Spread(2, -0.35, 0.35))
        {
            easel.Fill(Blade((0, 250), Up + side, 210, 42, side), Ink.Vertical(Stem.Light(0.3), Stem.Shade(0.6)));
        }

        easel.Fill(Blade(Vec.Zero, Up, 104, 56), colour.Shade(0.35));
        foreach (var side in Spread(2, -1, 1))
        {
            var petal = Loop((-side * 8, 2), (side * 34, -16), (side * 36, -96), (side * 2, -62));
            // The left petal (side -1) is lightened by 0.45 and the right one by 0.15, which puts
            // the light on the left.
            easel.Fill(petal, Ink.Vertical(colour.Light(0.3 - side * 0.15), colour, colour.Shade(0.3)));
        }

        easel.Fill(Petal((0, 2), Up, 84, 42), Ink.Vertical(colour.Light(0.45), colour, colour.Shade(0.15)));
    }

    /// <summary>A tapering spire of florets, like a lupin or a stalk of lavender.</summary>
    public static void Spire(Easel easel, Vec foot, double height, Colour colour)
    {
        var dice = easel.Dice;
        var stem = Sweep(foot, Up + dice.Within(0.15), height, dice.Within(0.4));
        easel.Line(stem, Stem, height * 0.014);
        // The lowest 0.4 of the stem stays bare. For a height of 100, florets shrink from 11.05 at
        // the bottom to 3.25 at the tip.
        foreach (var t in Spread(15, 0.4, 1))
        {
            var length = height * 0.13 * (1.25 - t);
            foreach (var side in dice.Shuffle(Spread(4, -1.4, 1.4)))
            {
                var floret = Petal(stem.Along(t), Up + side + dice.Within(0.25), length, length * 0.6);
                easel.Fill(floret, dice.Vary(colour.Tone(t - 0.75 - side * 0.12), 0.2));
            }
        }
    }

    /// <summary>One ring of petals, dark where they meet.</summary>
    public static void Whorl(Easel easel, Vec at, double radius, int petals, Colour colour)
    {
        var dice = easel.Dice;
        foreach (var angle in Around(petals, dice.Angle()))
        {
            var tint = dice.Vary(colour, 0.07);
            // Width falls as the number of petals rises, so a ring stays about equally full: 5
            // petals are 1.04 radii wide, 14 only 0.37.
            var petal = Petal(at, angle, radius * dice.Between(0.93, 1.04), radius * 5.2 / petals);
            easel.Fill(petal, Ink.Radial(at, radius, tint.Shade(0.6), tint.Shade(0.12), tint.Light(0.25)));
            easel.Outline(petal, tint.Shade(0.6).Alpha(0.4), 1.2);
            easel.Fill(Blade(at, angle, radius * 0.85, radius * 0.03), tint.Shade(0.5).Alpha(0.3));
        }
    }

    private static void Seeds(Easel easel, Vec at, double radius, int count, Colour middle, Colour rim)
    {
        easel.Disc(at, radius, middle.Shade(0.4));
        for (var i = 0; i < count; i++)
        {
            // The square root spreads the seeds evenly over the area: a quarter of them lie within
            // half the radius. Without the cast, integer division would put them all at the
            // centre.
            var t = Sqrt(i / (double)count);
            var seed = easel.Dice.Vary(middle.Mix(rim, t * t), 0.2);
            easel.Disc(at.Step(i * GoldenAngle, t * radius), radius * 0.85 / Sqrt(count), seed);
        }
    }
}
