using Orvanta.Tools.AutoPlay;

namespace Orvanta.Tests.Game.Puzzles;

public sealed class AutoPlayMemoryTests
{
    // The heap is the whole test process's, shared with the tests beside this one, so only the scene is compared.
    [Fact]
    public void PuzzlesSolvedInARowLeaveNothingOfThemselvesInTheScene()
    {
        using var run = new AutoPlayRun(seed: 2);

        var solved = run.Solve(puzzles: 3, pieces: 16).ToList();

        Assert.Equal([1, 2, 3], solved.Select(figures => figures.Puzzle));
        Assert.InRange(solved[2].Nodes, 0, solved[0].Nodes);
    }
}
