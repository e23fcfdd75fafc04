namespace Orvanta.Game.Screens.Selection;

/// <summary>Says that a picture is on its way. Closing it lets the download go on without opening the puzzle.</summary>
public sealed class PopupDownloading : PopupWindow
{
    private const float BoxWidth = 560;

    public PopupDownloading()
        : base(WindowPanel.PopupDownloading, "Popup.Downloading.txtTitle", BoxWidth)
    {
        Body.Children.Add(new Row
        {
            Spacing = Theme.Gap,
            AlignItems = Align.Center,
            Children =
            {
                new Spinner(56),
                new Caption("Popup.Downloading.txtMessage", TextStyle.Muted) { Wrap = true, Grow = 1 },
            },
        });
    }
}
