/*
 * Takes the call to set up the preview screen and does nothing.
 */
namespace Orvanta.Game.Pending;

public sealed class UIManager : Singleton<UIManager>
{
    public void SetupPreviewScreen() { }
}
