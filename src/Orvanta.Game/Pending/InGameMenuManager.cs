/*
 * Takes the in-game menu's calls on a shared instance and does nothing with them; the method
 * bodies are empty, so callers see no effect.
 */
namespace Orvanta.Game.Pending;

public sealed class InGameMenuManager : Singleton<InGameMenuManager>
{
    public void SetMenuBarMovesTo(int moves) { }
    public void HideFinishedPanel() { }
    public void MoveAllPiecesToScrollRect() { }
    public void SetPuzzleFinishedData(float timePlayed, int moveCount, int score) { }
    public void SetUIButtonsActiveOnGameCanvas(bool enable) { }
    public void DisableScrollRect(bool disable) { }
}
