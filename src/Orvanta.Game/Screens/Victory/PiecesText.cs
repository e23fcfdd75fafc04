namespace Orvanta.Game.Screens.Victory;

/// <summary>A piece count as the player reads it.</summary>
public static class PiecesText
{
    public static string Of(int pieceCount) => LanguageManager.FormatCount("Pieces.Count", pieceCount);
}
