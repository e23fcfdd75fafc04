/*
 * Paints a harbour at sunset, with a hillside town, a promenade, a lighthouse and boats. Paint
 * fixes the order from far to near: the sky and everything on land come before Reflect turns the
 * part below Shore into water, then glitter, boats and the terrace plants go on top. Shore is the
 * common base line of land and water, and Sun ties the glitter to the disc in the sky. Moving a
 * step across the Reflect call changes whether it can appear in the water.
 */
using Orvanta.Painter.Motifs;

namespace Orvanta.Painter.Towns;

/// <summary>Also the main menu's background, so the left is kept calm and the town climbs away to the right.</summary>
internal static class HarbourDusk
{
    private const int Shore = 1090;

    /// <summary>
    /// Shared by Sunset and Glitter, so the path of light stays beneath the sun when it is moved.
    /// </summary>
    private static readonly Vec Sun = (690, 890);
    private static readonly Colour Stripe = 0xE0302C;
    private static readonly Colour[] Walls =
        [0xF6B042, 0xD8506A, 0xF8DDB0, 0x58B4B0, 0xEE6A50, 0x8C9EE0, 0xF59AA0];

    public static void Paint(Easel easel)
    {
        Sunset(easel);
        Town(easel);
        Promenade(easel);
        Lighthouse(easel, (300, Shore - 50));
        easel.Reflect(Shore, 0x14467A, stretch: 0.75);
        Glitter(easel);
        Boats.Sailing(easel, (860, 1125), 0.75, 0x2F6FD0, 0xFFE0B0);
        Boats.Fishing(easel, (1500, 1190), 1.15, 0xF7B32B);
        Boats.Fishing(easel, (2130, 1210), 1.25, 0x1FA6A0, mirror: true);
        Boats.Sailing(easel, (1090, 1390), 2, 0x1C5C9C, 0xE8503A, mirror: true);
        Boats.Fishing(easel, (1780, 1480), 2.3, 0xD8362F, mirror: true);
        Boats.Rowing(easel, (560, 1490), 1.6, 0x1FA6A0);
        Terrace(easel);
        easel.Gouache();
    }

    private static void Sunset(Easel easel)
    {
        Sky.Backdrop(easel, Shore, 0xFF9A8A, 0x14286E, 0x3448A0, 0x8A52AE, 0xEE6684, 0xFF9C50, 0xFFD470);
        easel.Haze((2300, 0), 900, 0x108CB0, 0.8);
        Sky.Cloud(easel, (230, 430), 700, 0xFFB08A, 0x7A48A0);
        Sky.Cloud(easel, (1330, 330), 640, 0xFF9CA0, 0x54449E);
        Sky.Cloud(easel, (1000, 640), 560, 0xFFD890, 0xC8548C);
        Sky.Cloud(easel, (2150, 170), 520, 0xF0A8C8, 0x3A58A4);
        // The dabs work over the gradient and clouds only; stars, sun, mountains and birds come
        // later and keep their clean edges.
        easel.Dabs(-20, Shore, 60, Sky.Breeze);
        Sky.Stars(easel, 230, 75);
        Sky.Sun(easel, Sun, 78, 0xFFB840);
        Sky.Mountains(easel, Shore, 170, 0xC0608C, 0x744690, 0xE8808A);
        Sky.Flock(easel, (760, 470), 380, 11, 70, 0xFFF0E4);
    }

    private static void Town(Easel easel)
    {
        var dice = easel.Dice;
        var hill = Curve((930, Shore), (1200, 860), (1500, 660), (1850, 450), (2150, 400), (2450, 440));
        easel.Fill(hill.DownTo(Shore), 0x24384A);
        // The first three points, nearest the shore, get no bushes.
        foreach (var at in hill.Skip(3))
        {
            Plants.Bush(easel, at + (0, 20), 60, 50, dice.Vary(0x3A7454), 16);
            if (dice.Chance(0.35))
            {
                Plants.Cypress(easel, at + (15, 0), dice.Between(130, 200), 0x2E6650);
            }
        }

        Houses.BellTower(easel, (1870, 560), 1.05, 0xF8CC98, 0x22A0A0);
        var built = 0;
        // Rows run from the top of the hill to the promenade, 102.4 apart, so nearer houses
        // overlap those behind. The scale grows with them from 0.68 to about 1.
        foreach (var y in Spread(6, 530, Shore - 48))
        {
            var scale = Lerp(0.68, 1, (y - 530) / 520);
            for (var x = 1010 + dice.Next() * 50; x < easel.Width;)
            {
                var bays = 2 + dice.Below(2);
                // The 26 leaves room for most of the villa's side wall, which is 30 deep; the next
                // house hides the rest.
                var width = (bays * Facade.Bay + 26) * scale;
                // Builds only where the row lies more than 60 below the skyline. Where the hill is
                // at 660, the row at 632 is skipped and the one at 735 is built.
                if (y - 60 > hill.HeightAt(x + 50))
                {
                    // Upper rows are jittered to look grown, but the last one, at 1042, must stay
                    // level because it stands on the promenade wall.
                    Vec foot = (x, y + (y < 1000 ? dice.Within(24) : 0));
                    // The counter moves on only when a house is built, so skipped places do not
                    // disturb the cycle of wall colours.
                    var wall = Walls[built++ % Walls.Length];
                    Houses.Villa(easel, foot, scale, bays, 2 + dice.Below(2), dice.Vary(wall), 0.6);
                    if (dice.Chance(0.35))
                    {
                        var creeper = dice.Pick<Colour>(0xF04098, 0xB070F0);
                        Plants.Blossom(easel, foot + (width - 20, -50), 30, 42, creeper, 5);
                    }
                }

                // Has to run for skipped places too, as the loop header does not advance x.
                x += width;
            }
        }
    }

    private static void Promenade(Easel easel)
    {
        var dice = easel.Dice;
        Figures.Masonry(easel, Box(960, Shore - 48, 1440, 48), 16, 0xA8787A);
        // The step of 235 is also the length of a string of bulbs, so the strings join end to end
        // above the lamps. Change them together.
        foreach (var x in Steps(1000, easel.Width, 235))
        {
            Figures.Bulbs(easel, (x, Shore - 150), (x + 235, Shore - 150), 26, 4);
            Figures.StreetLamp(easel, (x, Shore - 46), 120);
            Figures.Person(easel, (x + dice.Between(30, 100), Shore - 46), 54);
            Figures.Person(easel, (x + dice.Between(120, 210), Shore - 46), 50);
        }
    }

    private static void Lighthouse(Easel easel, Vec foot)
    {
        var dice = easel.Dice;
        Houses.Villa(easel, foot + (-220, 0), 0.95, 3, 1, 0xF8DDB0, 1);
        using (easel.At(foot))
        {
            Vec[] tower = [(-62, 0), (-36, -350), (36, -350), (62, 0)];
            Figures.Masonry(easel, tower, 12, 0xFFF0DC, 0.06);
            // Stripes are drawn wider than the tower and cut to its sloping edges here. The clip
            // must end before the beam, cap and gallery, which reach beyond the walls.
            using (easel.Inside(tower))
            {
                // Centres at -310, -190 and -70 with a stroke of 58 leave pale bands of 62 between
                // the red ones.
                foreach (var y in Spread(3, -310, -70))
                {
                    easel.Line(Bow((-70, y), (70, y), 7), Stripe.Alpha(0.92), 58);
                }

                Colour[] sunlit = [Figures.Iron.Alpha(0.8), Figures.Iron.Alpha(0.1), Figures.Lamplight.Alpha(0.3)];
                easel.Fill(tower, Ink.Horizontal(sunlit));
            }

            Facade.Window(easel, (0, -110), lit: true, arched: true);
            Facade.Window(easel, (0, -232), lit: true, arched: true);
            var beam = Ink.Horizontal(Colour.White.Alpha(0.6), Figures.Lamplight.Alpha(0));
            // The beam starts inside the lantern, which is painted next and hides its point.
            easel.Soft([(0, -385), (760, -500), (760, -340)], beam, 6);
            easel.Fill(Box(-27, -412, 54, 62), 0xFFE9A0);
            var cap = Curve((0, -456), (8, -440), (28, -428), (37, -410)).Symmetric();
            easel.Fill(cap, Ink.Horizontal(0x701C34, 0xE0402C));
            easel.Fill(Box(-52, -354, 104, 12), Figures.Iron);
            Facade.Railing(easel, (-50, -352), 100, 24);
            easel.Glow((0, -388), 170, Figures.Lamplight, 1);
        }

        // Rocks come last and cover the foot of the tower and the villa.
        foreach (var at in dice.Scatter(-20, foot.Y - 6, 500, Shore, 24))
        {
            easel.Fill(Blob(dice, at, 28, 17, 0.25), Ink.Ball(at, 26, dice.Vary(0x80587A, 0.25)));
        }
    }

    private static void Glitter(Easel easel)
    {
        var dice = easel.Dice;
        for (var i = 0; i < 420; i++)
        {
            var depth = dice.Next();
            // The product of two random numbers crowds the glints around the middle of the path,
            // whose half width grows from 130 at the shore to 350 at the bottom.
            var aside = dice.Within(1) * dice.Next() * (130 + depth * 220);
            // Squaring the depth packs the glints towards the shore: a depth of 0.5 lies only a
            // quarter of the way down, at y 1217.5 in a picture 1600 high.
            Vec at = (Sun.X - 30 + aside, Lerp(Shore, easel.Height, depth * depth));
            var glint = Blade(at, 0, dice.Between(20, 50 + depth * 70), 2 + depth * 5);
            easel.Fill(glint, dice.Vary(0xFFD880, 0.3).Alpha(0.8));
        }
    }

    /// <summary>
    /// Foreground plants for the two lower corners. The stems start on the bottom edge, and their
    /// angles, on either side of straight up (about -1.57), lean them inwards.
    /// </summary>
    private static void Terrace(Easel easel)
    {
        Plants.Frond(easel, Sweep((20, 1600), -1.3, 400, 0.6), 95, 0x2E7A58);
        Plants.Frond(easel, Sweep((2400, 1600), -1.9, 330, -0.6), 90, 0x2E7A58);
        Plants.Blossom(easel, (30, 1480), 170, 150, 0xF0408C, 17);
        Plants.Blossom(easel, (240, 1600), 190, 90, 0xFF9A3A, 16);
        Plants.Blossom(easel, (2320, 1570), 210, 120, 0xC060E8, 17);
    }
}
