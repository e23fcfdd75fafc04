/*
 * Takes requests to open, toggle and close windows and to show notifications, without acting on
 * them. The routine that takes a number of seconds ends at its first step, without waiting.
 */
namespace Orvanta.Game.Pending;

public sealed class WindowScreenManager : Singleton<WindowScreenManager>
{
    public void CloseWindowInstantly(WindowPanel window) { }
    public void ShowNotification(string title, string message, bool animated) { }
    public void HideNotification() { }
    public Routine CloseAllOpenWindowsAfterSeconds(float seconds) { yield break; }
    public void CloseAllOpenWindows() { }
    public void OpenWindow(WindowPanel window) { }
    public void ToggleWindow(WindowPanel window) { }
    public void CloseWindowWithAnimation(WindowPanel window, bool playAudio) { }
}
