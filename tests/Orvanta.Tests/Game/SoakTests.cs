/*
 * Plays 400 random steps from a fixed seed, so a failure can be repeated.
 */
using Orvanta.Tools.Soak;

namespace Orvanta.Tests.Game;

public sealed class SoakTests
{
    [Fact]
    public void RandomPlayBreaksNoRule()
    {
        using var soak = new Soak(seed: 4);

        Assert.Null(soak.Play(steps: 400));
    }
}
