/*
 * Turns a name into a repeatable stream of random choices. The name is hashed into the state, Next
 * advances that state and scrambles a copy, and the other methods shape the result. Adding,
 * dropping or reordering a draw therefore changes whatever is drawn after it with the same dice.
 */
namespace Orvanta.Painter.Kit;

/// <summary>SplitMix64, seeded by a name: unlike the built-in generator, its sequence can never change.</summary>
internal sealed class Dice(string name)
{
    private ulong _state = name.Aggregate(0UL, (hash, letter) => hash * 131 + letter);

    public double Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        // Keeps the top 53 bits, as many as a double holds exactly, so the result can be 0 but
        // never 1.
        return ((bits ^ (bits >> 31)) >> 11) / (double)(1UL << 53);
    }

    public double Between(double low, double high) => Lerp(low, high, Next());

    public double Within(double reach) => Between(-reach, reach);

    public int Below(int limit) => (int)(Next() * limit);

    public bool Chance(double probability) => Next() < probability;

    public double Angle() => Next() * Tau;

    /// <summary>
    /// Needs at least one choice: with none, the index 0 is already out of range.
    /// </summary>
    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[Below(choices.Length)];

    public List<T> Shuffle<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Next())];

    public Vec InBox(double left, double top, double right, double bottom) =>
        (Between(left, right), Between(top, bottom));

    public Vec InOval(Vec centre, double rx, double ry)
    {
        // The square root spreads points evenly by area: a quarter of the draws fall within half
        // the radius, which holds a quarter of the oval.
        var unit = Vec.Polar(Angle(), Sqrt(Next()));
        return centre + (unit.X * rx, unit.Y * ry);
    }

    /// <summary>Points that cover a box evenly without showing a grid, from top to bottom: far to near.</summary>
    public List<Vec> Scatter(double left, double top, double right, double bottom, double spacing) =>
    [
        .. from y in Steps(top, bottom, spacing)
           from x in Steps(left, right, spacing)
           let point = InBox(x, y, x + spacing * 0.9, y + spacing * 0.9)
           orderby point.Y
           select point,
    ];

    /// <summary>
    /// Takes four draws. By default the tone moves by up to 0.12, red and blue by up to 6% and
    /// green by up to 4%.
    /// </summary>
    public Colour Vary(Colour colour, double amount = 0.12) =>
        colour.Tone(Within(amount)).Times(1 + Within(amount / 2), 1 + Within(amount / 3), 1 + Within(amount / 2));
}
