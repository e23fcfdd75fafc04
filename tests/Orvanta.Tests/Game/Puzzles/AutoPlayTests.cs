/*
 * Lets the game solve a puzzle by itself, with and without rotation, and waits for it to carry on
 * with another.
 */
namespace Orvanta.Tests.Game.Puzzles;

public sealed class AutoPlayTests() : PlayTest(new GameOptions { Version = "1.6.3" })
{
    [Theory]
    [InlineData(PuzzleMode.SnapToNeighbour, true)]
    [InlineData(PuzzleMode.MagneticGridKids, false)]
    public void ABetaBuildPlaysByItselfAndGoesOnToAnotherPuzzle(PuzzleMode mode, bool rotation)
    {
        Puzzler.Open(16, mode, rotation);
        var first = Puzzle.ID;

        Manager.StartAutoPuzzling();

        Game.RunUntil(() => Puzzle.IsPuzzleFinished, seconds: 600);
        // A new ID alone would only prove that a puzzle was opened; a move shows that play
        // continues.
        Game.RunUntil(() => Puzzle.ID != first && Puzzle.MovesMade > 0);
    }
}
