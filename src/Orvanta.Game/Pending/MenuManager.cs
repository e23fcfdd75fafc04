/*
 * Keeps the current and next screen as plain values. Going to a screen stores it as the current
 * one and tells nobody, since the event keeps no handlers.
 */
namespace Orvanta.Game.Pending;

public sealed class MenuManager : Singleton<MenuManager>
{
    public event Action<ScreenType>? OnAfterScreenTransformation { add { } remove { } }
    public ScreenType CurrentScreen { get; set; }
    public ScreenType NextScreen { get; set; }
    /// <summary>
    /// The assignment yields the value just stored, which is then compared with the same argument,
    /// so the result is true; NextScreen is left alone.
    /// </summary>
    public bool GoToScreen(ScreenType next) => (CurrentScreen = next) == next;
    public void GeneralTutorialActionTriggered(string action) { }
    public void OpenRateUsLink() { }
}
