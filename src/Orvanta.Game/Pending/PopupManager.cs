/*
 * Takes popup requests without acting on them: the methods are empty, and the active type reads
 * None whatever was shown or closed before.
 */
namespace Orvanta.Game.Pending;

public sealed class PopupManager : Singleton<PopupManager>
{
    public enum PopupType { None, Feedback, RateUsUI, Review }
    public void SetDontAskForClosedPopup(PopupType popup) { }
    public PopupType ActivePopupType => PopupType.None;
    public void ShowPopup(PopupType popup) { }
    public void HandlePromoPopupMoment(PromoMoment moment) { }
    public void ClosePopup(PopupType popup, bool animated) { }
    public void CloseAllPopups() { }
}
