namespace Orvanta.Game.Popups.Notices;

/// <summary>Shown in place of whatever needs the network while there is none.</summary>
public sealed class NoInternetWindow : PopupWindow
{
    public NoInternetWindow()
        : base(WindowPanel.PopupNoInternet, "NoInternet.Title", width: 640) => Body.Children.Add(
        [
            Paragraphs.Point(Icons.WifiOff, "Popup.NoInternet.Message"),
            Paragraphs.Buttons(Paragraphs.Closing(WindowPanel.PopupNoInternet)),
        ]);
}
