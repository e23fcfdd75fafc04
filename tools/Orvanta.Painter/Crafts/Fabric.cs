/*
 * Makes a random print for a given dye and sews it onto a patch of any outline. `Any` settles the
 * colours and picks one stamp method as a delegate. `Sew` then clips to the patch, lays the dye,
 * calls the stamp over a square lattice and ends with edge shading and stitches. Floret and Sprig
 * draw from the easel's dice, so sewing a patch can shift the random sequence for whatever is
 * painted next.
 */
namespace Orvanta.Painter.Crafts;

/// <summary>A printed cotton: its dye, the colour of its print, and which print that is.</summary>
internal sealed record Fabric(Colour Dye, Colour Print, Action<Easel, Vec, Colour> Stamp)
{
    public static readonly Colour Calico = 0xFCF0D8;

    private const double Repeat = 26;

    /// <summary>
    /// A bright dye gets a strong print, a darker one a pale tint of itself. Floret holds two of
    /// the six places in the pick.
    /// </summary>
    public static Fabric Any(Dice dice, Colour dye) => new(
        dye,
        dye.Brightness > 0.8 ? dice.Pick<Colour>(0xE87878, 0x78A8D0, 0x90B868) : dye.Mix(Calico, 0.7),
        dice.Pick<Action<Easel, Vec, Colour>>(Dot, Gingham, Floret, Floret, Stripe, Sprig));

    /// <summary>Sews on a patch, which is puffed up by the wadding and stitched inside its edge.</summary>
    public void Sew(Easel easel, Vec[] patch)
    {
        using var _ = easel.Inside(patch);
        easel.Fill(patch, Dye);
        // The lattice runs a repeat past the far edges because Dot and Stripe draw up and to the
        // left of their point.
        foreach (var y in Steps(patch.Min(p => p.Y), patch.Max(p => p.Y) + Repeat, Repeat))
        {
            foreach (var x in Steps(patch.Min(p => p.X), patch.Max(p => p.X) + Repeat, Repeat))
            {
                Stamp(easel, (x, y), Print);
            }
        }

        // Translucent strokes pile up at the edge and thin out inwards; the widest, 26, reaches 13
        // units in, where the seam runs.
        foreach (var width in Spread(4, 3, 26))
        {
            easel.Outline(patch, Dye.Shade(0.9).Alpha(0.13), width);
        }

        var seam = patch.Warp(p => p.Step((patch.Middle() - p).Angle, 13));
        // Appending the first point closes the seam, so the last edge is stitched too.
        var edges = seam.Zip(seam.Skip(1).Append(seam[0]));
        foreach (var (from, span) in edges.Select(edge => (edge.First, edge.Second - edge.First)))
        {
            foreach (var along in Steps(0, span.Length - 5, 14))
            {
                Vec[] stitch = [from.Step(span.Angle, along), from.Step(span.Angle, along + 7)];
                easel.Line(stitch, Dye.Brightness > 0.8 ? Dye.Shade(0.5) : Calico, 1.8);
            }
        }
    }

    private static void Dot(Easel easel, Vec at, Colour print)
    {
        easel.Disc(at, 4, print);
        easel.Disc(at - (Repeat / 2, Repeat / 2), 4, print);
    }

    private static void Gingham(Easel easel, Vec at, Colour print)
    {
        easel.Fill(Box(at.X, at.Y, Repeat, Repeat / 2), print.Alpha(0.35));
        easel.Fill(Box(at.X, at.Y, Repeat / 2, Repeat), print.Alpha(0.35));
    }

    private static void Stripe(Easel easel, Vec at, Colour print) => easel.Line([at, at - (Repeat, Repeat)], print, 3);

    private static void Floret(Easel easel, Vec at, Colour print)
    {
        var centre = easel.Dice.InOval(at, 5, 5);
        foreach (var angle in Around(5, easel.Dice.Angle()))
        {
            // Petals begin 4.8 - 3.2 = 1.6 units from the centre, so the 2.4 disc drawn afterwards
            // leaves no gap.
            easel.Disc(centre.Step(angle, 4.8), 3.2, print);
        }

        easel.Disc(centre, 2.4, 0xF8B820);
    }

    private static void Sprig(Easel easel, Vec at, Colour print)
    {
        var angle = easel.Dice.Angle();
        foreach (var lean in Spread(3, -0.8, 0.8))
        {
            easel.Fill(Blade(at, angle + lean, 15, 5), print);
        }
    }
}
