/*
 * Builds the update notice in its constructor, as a message above two buttons. Later closes the
 * window by its WindowPanel key; Update hands over to MenuManager, whose instance must already
 * exist because the handler is bound during construction.
 */
namespace Orvanta.Game.Popups.Notices;

/// <summary>Tells of a newer version and leads to the store page.</summary>
public sealed class AppUpdateWindow : PopupWindow
{
    public AppUpdateWindow()
        : base(WindowPanel.PopupAppUpdate, "Popup.Update.Title") => Body.Children.Add(
        [
            Paragraphs.Point(Icons.Download, "Popup.Update.Message"),
            Paragraphs.Buttons(
                new TextButton("Popup.Update.Later", ButtonStyle.Secondary)
                {
                    Clicked = () => WindowScreenManager.Instance.CloseWindowWithAnimation(
                        WindowPanel.PopupAppUpdate, playAudio: true),
                },
                new TextButton("Popup.Update.Update", ButtonStyle.Primary, Icons.Download)
                {
                    Clicked = MenuManager.Instance.OpenGooglePlayStore,
                }),
        ]);
}
