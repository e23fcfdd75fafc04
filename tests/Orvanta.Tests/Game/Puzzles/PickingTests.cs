/*
 * Checks that stacked pieces know what covers them and that a lookup by position returns the
 * topmost one.
 */
namespace Orvanta.Tests.Game.Puzzles;

public sealed class PickingTests : PlayTest
{
    [Fact]
    public void APieceKnowsWhatLiesOnItAndAPressOnTheStackFindsTheTopOne()
    {
        Puzzler.Open(24);
        var (lower, upper, apart) = (Puzzle[1, 1], Puzzle[4, 3], Puzzle[6, 4]);
        Puzzler.Move(lower, Vector2.Zero);
        Puzzler.Move(upper, new Vector2(0.1f));
        Puzzler.Move(apart, new Vector2(2.5f, 0));

        Assert.Equal([upper], lower.GetPiecesOnTopOfMe());
        Assert.Empty(upper.GetPiecesOnTopOfMe());
        Assert.Empty(apart.GetPiecesOnTopOfMe());

        // Both stacked pieces cover this point, but it is the centre of the upper one, which
        // explains the zero offset.
        var found = LocatePieceHelper.LocatePiece(Puzzle, Puzzle.Table.ToWorld(new Vector2(0.1f)), 1);
        Assert.Equal((upper, Vector2.Zero), (found.LocatedPiece, found.Offset));
    }
}
