namespace Orvanta.Game.Pending;

public sealed class WindowScreenManager : Singleton<WindowScreenManager>
{
    public void CloseWindowInstantly(WindowPanel window) { }
    public Routine CloseAllOpenWindowsAfterSeconds(float seconds) { yield break; }
}
