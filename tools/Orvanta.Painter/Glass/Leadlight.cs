/*
 * Supplies the leaded glass from which the window pictures are built. Pane paints one piece and
 * its lead, and Shards and Rosette are made up of Pane calls. Backlight is different: it recolours
 * the pixels of the whole picture, so callers run it after their last pane.
 */
namespace Orvanta.Painter.Glass;

/// <summary>Coloured panes held in lead.</summary>
internal static class Leadlight
{
    public static readonly Colour Lead = 0x181420;

    public static void Pane(Easel easel, Vec[] shape, Colour colour, double lead = 6)
    {
        var middle = shape.Middle();
        var glass = easel.Dice.Vary(colour, 0.14);
        // The farthest point sets the size of the gradient, so a shape needs at least one point.
        var reach = shape.Max(p => (p - middle).Length);
        var glare = easel.Dice.InOval(middle, reach * 0.3, reach * 0.3);
        easel.Fill(shape, Ink.Radial(glare, reach * 1.15, glass.Light(0.35), glass, glass.Shade(0.35)));
        easel.Outline(shape, Lead, lead);
    }

    /// <summary>Glazes a shape with irregular panes of about the given size.</summary>
    public static void Shards(Easel easel, Vec[] shape, double size, Func<Vec, Colour> colourAt)
    {
        using (easel.Inside(shape))
        {
            // Cells start one size above and to the left of the shape, and the clip trims the
            // surplus.
            Vec from = (shape.Min(p => p.X) - size, shape.Min(p => p.Y) - size);
            foreach (var cell in Cells.Of(easel.Dice, from, (shape.Max(p => p.X), shape.Max(p => p.Y)), size))
            {
                Pane(easel, cell, colourAt(cell.Middle()), 4.5);
            }
        }

        // Drawn once the clip is gone, so that the lead keeps its full width and covers the cut
        // edges of the cells.
        easel.Outline(shape, Lead, 9);
    }

    public static void Rosette(Easel easel, Vec at, double radius, int petals, Colour outer, Colour inner)
    {
        foreach (var angle in Around(petals, Up))
        {
            Pane(easel, Petal(at, angle, radius, radius * 4.6 / petals), outer, 5);
        }

        // Turned by half a step, so the inner blades lie between the outer petals.
        foreach (var angle in Around(petals, Up + PI / petals))
        {
            Pane(easel, Blade(at, angle, radius * 0.66, radius * 2.2 / petals), inner, 4);
        }

        Pane(easel, Oval(at, radius * 0.2, radius * 0.2), 0xFFD030, 4);
    }

    /// <summary>Gives the finished window the streaks and ripples of hand-rolled glass.</summary>
    public static void Backlight(Easel easel) => easel.Rework(0, easel.Height, (x, y, glass) =>
    {
        // Dividing by 90 along one diagonal and by 13 across it draws the noise out into long
        // streaks; the inner noise bends them.
        var streak = Noise.At((x + y) / 90.0, (x - y) / 13.0 + Noise.At(x / 70.0, y / 70.0) * 3);
        return glass.Times(1.05 + streak * 0.08 + Noise.At(x / 5.0, y / 5.0) * 0.05);
    });
}
