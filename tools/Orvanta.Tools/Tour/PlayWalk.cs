namespace Orvanta.Tools.Tour;

/// <summary>The play screen: a fresh board, a half-done one with the preview, and the finished bar.</summary>
public sealed class PlayWalk : Walk
{
    private const int Pieces = 24;

    protected override void Go()
    {
        var puzzler = new Puzzler(Game);
        puzzler.Open(Pieces);
        Picture("play");

        puzzler.Solve(Pieces / 2);
        Player.Click("Preview");
        Picture("play-half-done");
        Player.Click("Preview");

        puzzler.Solve();
        Game.RunUntil(() => Player.Find("Play.Continue") is not null);
        Picture("play-finished");
    }
}
