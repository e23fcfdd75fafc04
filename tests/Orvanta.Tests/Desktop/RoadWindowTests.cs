using System.Globalization;

namespace Orvanta.Tests.Desktop;

/// <summary>The road of a new player, clicked through in the real window with the mouse and the keyboard.</summary>
public sealed class RoadWindowTests : IDisposable
{
    private readonly WindowRoad _road = new();

    private static ScreenType Screen => MenuManager.Instance.CurrentScreen;

    private Mirror Mirror => _road.Mirror;

    private HeadlessGame Twin => _road.Twin;

    public void Dispose() => _road.Dispose();

    [LinuxFact]
    public void APuzzleIsChosenLeftHalfWayResumedAfterARestartAndFinished()
    {
        _road.Start();
        Mirror.Click("AcceptPolicy");
        AwaitTheClosingSound();
        _road.AwaitTheCatalogue();
        _road.Restart();

        _road.StartTheFirstPuzzle();

        _road.Solve(_road.Puzzler.Puzzle.PieceCount / 2);
        Mirror.Key("Escape", () => Twin.Player.Back());
        Twin.RunUntil(() => Screen == ScreenType.MainMenu);
        Mirror.AwaitLikeness();

        _road.Restart();
        Mirror.Click("ContinueCard");
        _road.AwaitPlayableBoard();
        _road.Solve(int.MaxValue);

        Mirror.Click("Play.Continue");
        Twin.RunUntil(() => Screen == ScreenType.Victory);
        Mirror.Click("Victory.Home");
        Mirror.Click("MainMenu.HallOfFame");
        Twin.Run(2);
        Mirror.AwaitLikeness();

        // The window shows what the twin shows: the finished puzzle among the personal bests.
        var pieces = _road.Puzzler.Puzzle.PieceCount.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(ScreenType.PersonalHallOfFame, Screen);
        Assert.Contains(Twin.Player.Labels, label => label.Text.Contains(pieces, StringComparison.Ordinal));
    }

    /// <summary>The accepted policy window leaves with its sound, which the window's game plays to its sound device.</summary>
    private void AwaitTheClosingSound()
    {
        const float Volume = 0.8f;
        var sound = SoundLibrary.Clips[AudioFile.ClosePanel].Samples.ToArray().Select(sample => sample * Volume).ToArray();
        Programs.WaitUntil(
            () => AudioRecordingTests.Holds(_road.Game.RecordingPath, sound),
            "The game's recording does not hold the closing sound.");
    }
}
