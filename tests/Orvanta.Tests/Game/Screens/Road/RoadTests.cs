/*
 * Walks a newcomer through accepting the policy, choosing a category and puzzle, leaving half way,
 * restarting, resuming, finishing and finding the result in the hall of fame. Navigation goes
 * through the player's clicks and back action, while the puzzler lays the pieces. The steps depend
 * on each other, so the test waits for the expected screen or window wherever a change takes
 * frames.
 */
using System.Globalization;

namespace Orvanta.Tests.Game.Screens.Road;

/// <summary>A new player's first puzzle, from the first start to the hall of fame, by clicks alone.</summary>
public sealed class RoadTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameOptions { IsNewcomer = true });
    private readonly Puzzler _puzzler;

    public RoadTests() => _puzzler = new Puzzler(_game);

    private Player Player => _game.Player;

    private static ScreenType Screen => MenuManager.Instance.CurrentScreen;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APuzzleIsChosenLeftHalfWayResumedAfterARestartAndFinished()
    {
        Player.Click("AcceptPolicy");
        Player.Click("MainMenu.NewPuzzle");
        _game.RunUntil(() => Screen == ScreenType.SelectCategory);
        var category = Road.FirstCategory(_game);
        Player.Click(category.Name);
        Player.Click(category.PuzzleInfoList[0].ID);
        ChooseTheSmallestPuzzle();

        _puzzler.Solve(_puzzler.Puzzle.PieceCount / 2);
        // Reads the number actually placed instead of reusing the half, since this is what must
        // survive the restart.
        var placed = _puzzler.Puzzle.NumPlaced;
        Player.Back();
        _game.RunUntil(() => Screen == ScreenType.MainMenu);

        _game.Restart();
        Player.Click("ContinueCard");
        AwaitPlayableBoard();
        Assert.Equal(placed, _puzzler.Puzzle.NumPlaced);
        _puzzler.Solve();
        Player.Click("Play.Continue");
        _game.RunUntil(() => Screen == ScreenType.Victory);
        var pieces = _puzzler.Puzzle.PieceCount;

        Player.Click("Victory.Home");
        Player.Click("MainMenu.HallOfFame");
        _game.RunUntil(() => Screen == ScreenType.PersonalHallOfFame);
        _game.Run(1);
        Assert.Contains(Player.Labels, label => label.Text.Contains(pieces.ToString(CultureInfo.InvariantCulture)));
    }

    private void ChooseTheSmallestPuzzle()
    {
        _game.RunUntil(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        // The children run from the smallest count upwards, so the first is the smallest; its name
        // serves as the click target.
        Player.Click(PuzzleOptionsManager.Instance.Popup.UpperCounts.Children[0].Name);
        Player.Click("PuzzleOptions.Start");
        AwaitPlayableBoard();
    }

    /// <summary>
    /// The screen changes before the pieces are ready, so the puzzle must also be created and the
    /// piece-making process over before anything is solved or counted.
    /// </summary>
    private void AwaitPlayableBoard() => _game.RunUntil(
        () => Screen == ScreenType.PlayPuzzle && _puzzler.Manager.PuzzleCreated
            && !_puzzler.Manager.IsCreatingPuzzlePiecesProcess);
}
