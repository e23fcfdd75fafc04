/*
 * Carries a puzzle's category as text, which starts empty rather than null.
 */
namespace Orvanta.Game.Pending;

public sealed class PuzzleInfo
{
    public string CategoryType { get; set; } = "";
}
