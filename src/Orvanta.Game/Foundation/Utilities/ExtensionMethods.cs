/*
 * Small helpers for range tests, random capital letters and shuffling; the random ones draw from
 * Dice.
 */
namespace Orvanta.Game.Foundation.Utilities;

public static class ExtensionMethods
{
    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static bool Between(
        this float value, float from, float to, bool includeLowerBound, bool includeUpperBound) =>
        (includeLowerBound ? value >= from : value > from) && (includeUpperBound ? value <= to : value < to);

    public static string RandomString(int size) => Dice.GetString(Capitals, size);
}

public static class IListExtensions
{
    /// <summary>Shuffles in place, with the game's dice.</summary>
    public static void Shuffle<T>(this IList<T> items)
    {
        // The last place is left out, as nothing remains to swap it with.
        for (var index = 0; index < items.Count - 1; index++)
        {
            // Draws only from places not yet settled, the current one included, so an item may
            // stay where it is.
            var other = Dice.Next(index, items.Count);
            (items[index], items[other]) = (items[other], items[index]);
        }
    }
}
