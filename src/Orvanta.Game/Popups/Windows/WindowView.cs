namespace Orvanta.Game.Popups.Windows;

/// <summary>A window that covers the whole window layer. It is hidden until the hub shows it.</summary>
public abstract class WindowView : Node, IWindowPanel
{
    protected WindowView() => (Place, Active, BlocksPointer) = (Place.Fill, false, true);

    public virtual bool IsShown => IsActiveInScene;

    public virtual void BeforeOpen() { }

    public virtual void Show(bool animated) => Active = true;

    public virtual void Hide(bool animated, bool playAudio) => Active = false;
}
