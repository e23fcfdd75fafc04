/*
 * Paints a sun over a sea with a boat and fish as a mosaic of small tiles on a grout ground. Row
 * lays tiles along a line, and Inlay fills a closed shape with rows that follow its edge. Both
 * take positions and headings from Walk and hand them to Tile. Paint works from the sky forwards,
 * and Gouache finishes the surface once the last tile is laid.
 */
namespace Orvanta.Painter.Glass;

/// <summary>Tesserae are laid in rows that follow each outline, as a mosaicist lays them.</summary>
internal static class SunMosaic
{
    /// <summary>
    /// Stride along a row and also the distance between rows, so changing it rescales the tiling.
    /// </summary>
    private const double Tessera = 23;

    private static readonly Vec Sun = (880, 560);
    private static readonly Colour Grout = 0x504460;
    private static readonly Colour Foam = 0xF4F4E8;

    public static void Paint(Easel easel)
    {
        easel.Fill(easel.Frame, Grout);
        foreach (var radius in Steps(240, 1800, Tessera))
        {
            var sky = Colour.Ramp(radius / 1650, 0xFFF8D0, 0xFFE8B0, 0x88D8D8, 0x3890D8, 0x4048B0, 0x502C88);
            Row(easel, Arc(Sun, radius, 0, Tau), sky.Tone(Sin(radius / 30) * 0.14));
        }

        foreach (var (i, angle) in Around(16).Index())
        {
            // Rays start 220 from the centre, inside the disc of 255 that is laid over them next.
            var spine = Trace(30, t => Sun.Step(angle + Sin(t * 7) * 0.06, 220 + t * (i % 2 == 0 ? 350 : 250)));
            Colour[] flame = i % 2 == 0 ? [0xD83020, 0xFF9020, 0xFFD030] : [0xF08018, 0xFFD030];
            Inlay(easel, Taper(spine, 120, 4), flame);
        }

        Inlay(easel, Oval(Sun, 255, 255, 90), 0xC82828, Foam, 0xF07818, 0xFFA820, 0xFFD030, 0x18A0A0, 0xFFE880);
        Inlay(easel, Star(Sun, 130, 62, 8), 0xE04820, 0xFFA820, 0xFFE880);
        foreach (var at in new Vec[] { (1750, 150), (2230, 160), (2020, 400), (2290, 620), (130, 130) })
        {
            Inlay(easel, Star(at, 100, 50, 5, easel.Dice.Angle()), 0xF8B828, 0xFFF0A8);
        }

        // The boat comes before the waves, whose first crest, near 1060, covers the bottom of the
        // hull at 1070.
        Boat(easel, (1760, 1010));
        foreach (var (i, level) in Spread(4, 1060, 1510).Index())
        {
            Wave(easel, level, i * 2.2, i % 2 == 0 ? 0x1860C0 : 0x089898);
        }

        Fish(easel, (380, 1270), -0.25, 0xF86820);
        Fish(easel, (1180, 1390), 0.15, 0xF8B820);
        Fish(easel, (2020, 1350), -0.2, 0xE84870);
        easel.Gouache();
    }

    private static void Boat(Easel easel, Vec at)
    {
        Vec[] mainsail = [(0, -490), (0, -120), .. Bow((-270, -120), (0, -490), -40)];
        Vec[] jib = [(30, -120), .. Bow((30, -450), (250, -120), -35)];
        Vec[] hull = [.. Bow((-300, -105), (310, -115), 25), (200, 60), (-210, 60)];
        Inlay(easel, mainsail.Moved(at), Foam, Foam, 0xE03830);
        Inlay(easel, jib.Moved(at), 0xF8B828, Foam);
        Row(easel, [at + (14, -520), at + (14, -80)], 0x703820);
        Inlay(easel, hull.Moved(at), 0x883020, 0xD86828, 0xF8B828);
    }

    private static void Wave(Easel easel, double level, double phase, Colour water)
    {
        var crest = Trace(200, t => (t * 2500 - 50, level + Sin(t * 30 + phase) * 42 + Sin(t * 60 + phase * 2) * 9));
        // Grout hides whatever lies behind this wave, including the rows of the wave before it.
        easel.Fill(crest.DownTo(easel.Height), Grout);
        for (var row = 0; row < 12; row++)
        {
            var colour = Colour.Ramp(row / 9.0, Foam, water.Light(0.45), water, water.Shade(0.3), water.Shade(0.6));
            // The last row lies 11.5 * 23 * 1.06 = 280 below the crest. Waves are 150 apart and
            // their crests can differ by a further 102, so the next one begins before the rows run
            // out.
            Row(easel, crest.Moved((0, (row + 0.5) * Tessera * 1.06)), colour);
        }
    }

    private static void Fish(Easel easel, Vec at, double angle, Colour colour)
    {
        using var _ = easel.At(at, 1, angle);
        Inlay(easel, [(-130, 0), (-270, -90), (-240, 0), (-270, 90)], colour, 0xFFE880);
        Inlay(easel, [(-80, -50), (-70, -135), (70, -70)], 0xD83020, 0xFFE880);
        // Laid after the tail and fin to cover the places where they join the body.
        Inlay(easel, Blade((200, 0), PI, 380, 180), colour.Shade(0.2), colour, Foam, colour.Light(0.3));
        easel.Disc((118, -12), 22, Foam);
        easel.Ball((120, -12), 13, Grout.Shade(0.6));
    }

    /// <summary>Fills a shape from its outline inwards, a row to each colour in turn.</summary>
    private static void Inlay(Easel easel, Vec[] shape, params Colour[] rows)
    {
        var middle = shape.Middle();
        using (easel.Inside(shape))
        {
            // Offcuts first: they show wherever the rows fail to meet.
            foreach (var y in Steps(shape.Min(p => p.Y), shape.Max(p => p.Y) + Tessera, Tessera))
            {
                // Walk stops short of a line's end, so the line runs one tile past the shape; the
                // clip trims it.
                Row(easel, [(shape.Min(p => p.X), y), (shape.Max(p => p.X) + Tessera, y)], rows[^1]);
            }

            // Repeating the first point closes the outline. Steps of a quarter tile offer many
            // places to try, from which the loop below picks.
            var edge = Walk([.. shape, shape[0]], Tessera / 4).ToList();
            // The sign of the summed cross products tells which way the outline runs, so that
            // turning a quarter by it points inwards for either direction. The square (0,0),
            // (1,0), (1,1), (0,1) sums to 2, and its first edge turns towards positive y, which is
            // inside.
            var turn = Sign(shape.Zip(shape.Skip(1).Append(shape[0]), (a, b) => a.X * b.Y - a.Y * b.X).Sum());
            var depth = edge.Max(step => (step.At - middle).Length);
            // Depth is the farthest the outline gets from the middle, which bounds how deep a row
            // can lie. Rows go from the inside out, so those along the edge end up on top, and row
            // 0 takes the first colour.
            for (var row = (int)(depth / Tessera); row >= 0; row--)
            {
                // An inset outline crosses itself at corners; only its points that keep their distance are used.
                var inset = (row + 0.5) * Tessera;
                Vec? last = null;
                foreach (var (start, heading) in edge)
                {
                    var at = start.Step(heading + turn * PI / 2, inset);
                    // The first tile of a row has nothing to keep clear of; later ones must be
                    // more than 21.4 from the last tile laid, not from the last place tried.
                    var clear = last is not { } previous || (at - previous).Length > Tessera * 0.93;
                    // Rejects places that have strayed too near another part of the outline. In
                    // row 2 the inset is 57.5, so a place within 48.3 of an outline point is
                    // dropped.
                    if (clear && edge.TrueForAll(step => (step.At - at).Length > inset - Tessera * 0.4))
                    {
                        Tile(easel, at, heading, rows[row % rows.Length]);
                        last = at;
                    }
                }
            }
        }

        easel.Outline(shape, Grout, 4);
    }

    private static void Row(Easel easel, Vec[] line, Colour colour)
    {
        foreach (var (at, heading) in Walk(line, Tessera))
        {
            Tile(easel, at, heading, colour);
        }
    }

    /// <summary>
    /// Yields points at even strides along a line of joined segments, with the heading of the
    /// segment each lies on. The end point itself is never yielded, and the stride must be positive
    /// or the inner loop would not end.
    /// </summary>
    private static IEnumerable<(Vec At, double Heading)> Walk(Vec[] line, double stride)
    {
        var ahead = 0.0;
        foreach (var (from, span) in line.Zip(line.Skip(1), (a, b) => (a, b - a)))
        {
            for (; ahead < span.Length; ahead += stride)
            {
                yield return (from.Step(span.Angle, ahead), span.Angle);
            }

            // Carries the unused part of a stride round the corner. With a stride of 23 and
            // segments of 30, points fall at 0 and 23, then at 46 - 30 = 16 on the next.
            ahead -= span.Length;
        }
    }

    private static void Tile(Easel easel, Vec at, double heading, Colour colour)
    {
        var dice = easel.Dice;
        // Corners lie 23 * 0.63 = 14.5 from the middle, giving sides of about 20.5 and leaving
        // room for grout. The small random turns keep the tiles from being perfect squares.
        Vec[] tile = [.. Around(4, heading + PI / 4).Select(a => at.Step(a + dice.Within(0.07), Tessera * 0.63))];
        var glaze = dice.Vary(colour, dice.Chance(0.08) ? 0.35 : 0.13);
        easel.Outline(tile, Grout, 3);
        easel.Fill(tile, glaze.Light(0.4));
        // Shrinking towards a point at the lower right leaves the lighter fill showing along the
        // upper left, like a lit edge.
        easel.Fill(tile.Scaled(at + (9, 9), 0.9), glaze);
    }
}
