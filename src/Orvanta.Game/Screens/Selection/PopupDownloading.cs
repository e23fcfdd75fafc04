namespace Orvanta.Game.Screens.Selection;

/// <summary>
/// Says that a picture is on its way, or that the download waits for the network. Closing the window lets the
/// download go on without opening the puzzle.
/// </summary>
public sealed class PopupDownloading : PopupWindow
{
    private const float BoxWidth = 560;

    private readonly Caption _message = new(TextStyle.Muted) { Name = "txtMessage", Wrap = true, Grow = 1 };

    public PopupDownloading()
        : base(WindowPanel.PopupDownloading, "Popup.Downloading.txtTitle", BoxWidth)
    {
        Body.Children.Add(new Row
        {
            Spacing = Theme.Gap,
            AlignItems = Align.Center,
            Children = { new Spinner(56), _message },
        });
    }

    protected override void OnFrame() => _message.Text = LanguageManager.GetTranslatedText(
        DeviceInfo.Has4GorWifiEnabled ? "Popup.Downloading.txtMessage" : "Popup.Downloading.txtOffline");
}
