/*
 * Offers results to the stored personal bests, which are kept apart by piece count, and reads them
 * back both through PersonalBests and from the raw preferences. No game is played.
 */
namespace Orvanta.Tests.Game.Screens.Victory;

public sealed class PersonalBestTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameOptions { IsEngineOnly = true });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Against a best of 4500, a score of 5000 brings its own time and moves along; an equal 4500
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(5000, true, 5000, 300)]
    [InlineData(4000, false, 4500, 200)]
    [InlineData(4500, false, 4500, 200)]
    [InlineData(-20, false, 4500, 200)]
    public void OnlyAStrictlyHigherScoreReplacesTheWholeBest(int score, bool isKept, int bestScore, int bestSeconds)
    {
        PersonalBests.Offer(100, new(4500, 200, 90));
        // A higher score for 64 pieces must not touch the best for 100.
        PersonalBests.Offer(64, new(9999, 10, 10));

        Assert.Equal(isKept, PersonalBests.Offer(100, new(score, 300, 150)));

        var best = PersonalBests.Of(100, new(0, 0, 0));
        Assert.Equal((bestScore, bestSeconds, isKept ? 150 : 90), (best.Score, best.TimePlayed, best.MoveCount));
        Assert.Equal(bestScore, Preferences.GetInt("P100_score"));
        Assert.Equal(bestSeconds, Preferences.GetInt("P100_timePlayed"));
    }

    [Fact]
    public void WithoutABestTheGivenResultStandsInAndANegativeScoreIsNeverStored()
    {
        Assert.False(PersonalBests.Offer(36, new(-5, 40, 40)));

        Assert.False(Preferences.HasKey("P36_score"));
        Assert.Equal(new PersonalBests.Result(-5, 40, 40), PersonalBests.Of(36, new(-5, 40, 40)));
    }
}
