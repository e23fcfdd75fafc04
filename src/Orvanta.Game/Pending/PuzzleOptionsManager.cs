/*
 * Closes the puzzle options popup through the window manager, asking for animation and sound.
 */
namespace Orvanta.Game.Pending;

public sealed class PuzzleOptionsManager : Singleton<PuzzleOptionsManager>
{
    public void BackButtonOptionsPanel() => WindowScreenManager.Instance.CloseWindowWithAnimation(
        WindowPanel.PopupPuzzleOptions, playAudio: true);
}
