namespace Orvanta.Game.Puzzles.Shapes;

/// <summary>
/// The line between two neighbouring pieces: a curved side with one knob, running from (0, 0) to (1, 0).
/// Saved games name their shapes only by digits, so a seed must give the same line for good.
/// </summary>
internal static class CutLine
{
    private const float CircleHandle = 0.5523f;
    private const float ShareOfContraryKnobs = 0.2f;

    /// <summary>The start point, followed by two handles and an end point for each cubic segment.</summary>
    public static Vector2[] Create(int seed, bool prefersPositive)
    {
        var state = (uint)seed;
        var direction = prefersPositive == (Next(0, 1) > ShareOfContraryKnobs) ? 1 : -1;
        var knob = new Knob(
            Middle: Next(0.455f, 0.545f),
            Lean: Next(-0.022f, 0.022f),
            Neck: Next(0.066f, 0.08f),
            Radius: Next(0.116f, 0.138f),
            Hollow: Next(0.022f, 0.05f));
        var rising = Flank(knob, -1, Next(-0.012f, 0.022f));
        var falling = Flank(knob, 1, Next(-0.012f, 0.022f));
        return [.. rising.Concat(falling.Reverse().Skip(1)).Select(point => point with { Y = point.Y * direction })];

        float Next(float least, float most)
        {
            state += 0x9E3779B9;
            var mixed = (state ^ (state >> 16)) * 0x85EBCA6B;
            mixed = (mixed ^ (mixed >> 13)) * 0xC2B2AE35;
            return float.Lerp(least, most, (mixed ^ (mixed >> 16)) / (float)uint.MaxValue);
        }
    }

    /// <summary>
    /// From a corner (side -1 for the first, 1 for the last) over the shoulder to the top of the knob.
    /// </summary>
    private static Vector2[] Flank(Knob knob, int side, float sway)
    {
        var corner = new Vector2((side + 1) / 2f, 0);
        var foot = new Vector2(knob.Middle + (side * knob.Neck), -knob.Hollow);
        var centre = new Vector2(knob.Middle + knob.Lean, 0.168f - knob.Hollow);
        var (width, height) = (knob.Radius, 0.86f * knob.Radius);
        return
        [
            corner,
            Outwards(corner, -0.13f, sway), Outwards(foot, 0.19f, 0.002f), Outwards(foot, 0.07f, 0),
            Outwards(foot, 0.012f, 0), Outwards(foot, -0.014f, 0.026f), Outwards(foot, 0.006f, 0.062f),
            Outwards(foot, 0.023f, 0.093f), Outwards(centre, width, -0.052f), Outwards(centre, width, 0),
            Outwards(centre, width, CircleHandle * height), Outwards(centre, CircleHandle * width, height),
            Outwards(centre, 0, height),
        ];

        Vector2 Outwards(Vector2 from, float along, float up) => from + new Vector2(side * along, up);
    }

    /// <param name="Hollow">How far the side gives way on both sides of the neck.</param>
    private readonly record struct Knob(float Middle, float Lean, float Neck, float Radius, float Hollow);
}
