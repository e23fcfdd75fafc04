/*
 * Gives puzzle tests a fresh headless game, with shortcuts to its player, manager and puzzle, and
 * helpers that compare positions. Manager and Puzzle are read through Puzzler at every use, so
 * they follow whatever it currently holds.
 */
namespace Orvanta.Tests.Game.Puzzles;

/// <summary>A running game and someone to play it.</summary>
public abstract class PlayTest : IDisposable
{
    protected const float Exactly = 0.001f;

    protected PlayTest(GameOptions? options = null)
    {
        Game = new HeadlessGame(options);
        Puzzler = new Puzzler(Game);
    }

    protected HeadlessGame Game { get; }

    protected Puzzler Puzzler { get; }

    protected Player Player => Game.Player;

    protected PuzzleManager Manager => Puzzler.Manager;

    protected Puzzle Puzzle => Puzzler.Puzzle;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = Exactly) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>Where the piece is drawn, in cells.</summary>
    protected Vector2 Seen(Piece piece) => Puzzle.Table.ToLocal(piece.WorldRect.Center);

    protected void AssertGroupsFit()
    {
        // Measures every piece of a group from its first one, so the group may lie anywhere but
        // must have kept its inner spacing.
        foreach (var pieces in Puzzle.Parents.Select(group => group.PieceList))
        {
            Assert.All(pieces, piece => AssertNear(Seen(pieces[0]) + pieces[0].OffsetTo(piece), Seen(piece)));
        }
    }
}
