using System.Globalization;

namespace Orvanta.Game.Screens.Victory;

/// <summary>
/// The best-scored finish of each piece count, as three preferences. Its time and moves are those of that finish,
/// not separate minima, and only a strictly higher score replaces it.
/// </summary>
public static class PersonalBests
{
    private const string ScoreKey = "P{0}_score";
    private const string TimeKey = "P{0}_timePlayed";
    private const string MovesKey = "P{0}_moveCount";

    /// <summary>The stored finish, or the given one where nothing is stored.</summary>
    public static Result Of(int pieceCount, Result fallback) => new(
        Preferences.GetInt(Key(ScoreKey, pieceCount), fallback.Score),
        Preferences.GetInt(Key(TimeKey, pieceCount), fallback.TimePlayed),
        Preferences.GetInt(Key(MovesKey, pieceCount), fallback.MoveCount));

    /// <summary>Keeps the finish when it scores higher than the best, which is 0 while none is stored.</summary>
    public static bool Offer(int pieceCount, Result finish)
    {
        if (Preferences.GetInt(Key(ScoreKey, pieceCount)) >= finish.Score)
        {
            return false;
        }

        Preferences.SetInt(Key(TimeKey, pieceCount), finish.TimePlayed);
        Preferences.SetInt(Key(MovesKey, pieceCount), finish.MoveCount);
        Preferences.SetInt(Key(ScoreKey, pieceCount), finish.Score);
        return true;
    }

    private static string Key(string format, int pieceCount) =>
        string.Format(CultureInfo.InvariantCulture, format, pieceCount);

    /// <param name="TimePlayed">In whole seconds.</param>
    public readonly record struct Result(int Score, int TimePlayed, int MoveCount);
}
