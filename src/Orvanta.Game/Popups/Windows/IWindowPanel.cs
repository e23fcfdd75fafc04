namespace Orvanta.Game.Popups.Windows;

/// <summary>The view of a window that the window hub opens and closes. The hub decides when; the view, how.</summary>
public interface IWindowPanel
{
    /// <summary>On the screen and not on its way out.</summary>
    bool IsShown { get; }

    /// <summary>Called at each opening, before the window is shown; fills it anew.</summary>
    void BeforeOpen() { }

    void Show(bool animated);

    void Hide(bool animated, bool playAudio);
}
