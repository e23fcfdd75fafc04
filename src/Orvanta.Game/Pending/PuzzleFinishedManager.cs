/*
 * Takes the results of finished puzzles and drops them. Going home is the one call that acts: it
 * makes the main menu the menu manager's current screen.
 */
namespace Orvanta.Game.Pending;

public sealed class PuzzleFinishedManager : Singleton<PuzzleFinishedManager>
{
    public void StorePuzzleResult(int pieceCount, int timePlayed, int moveCount, int score) { }
    public void SetPuzzleResult(int pieceCount, float timePlayed, int moveCount, int score) { }
    public void GoToPuzzleFinishedScreen() { }
    public void GoToPuzzleFinishedScreenTarvos() { }
    public void GoToHomeScreen() => MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
}
