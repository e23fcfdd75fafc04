/*
 * Shows an interstitial as a sheet with the advert's picture as one large button and a button to
 * continue. Open builds and shows it, and the caller hears back through two callbacks: one at each
 * click on the picture, one when the sheet closes. The picture belongs to the caller, which
 * disposes it in the closing callback, so nothing here may draw it after that.
 */
namespace Orvanta.Game.Services.Adverts;

/// <summary>The interstitial on screen: the advert's picture, which opens its link, and the way back.</summary>
internal sealed class InterstitialSheet : ActivitySheet
{
    private const float PictureHeight = 600;

    private readonly Action _onClosed;

    private InterstitialSheet(Advert advert, Action onOpening, Action onClosed)
        : base(LanguageManager.GetTranslatedText("Advert.Title"), width: 1100)
    {
        _onClosed = onClosed;
        Body.Children.Add(
        [
            new Button
            {
                Name = "InterstitialAd",
                Height = PictureHeight,
                Children =
                {
                    new Image
                    {
                        Place = Place.Fill,
                        Fit = ImageFit.Contain,
                        Sprite = advert.Picture,
                        Radius = Theme.ControlRadius,
                    },
                },
                Clicked = () =>
                {
                    // Reported before the link is checked, so a click on an advert that leads
                    // nowhere still counts. Opening the link leaves the sheet up.
                    onOpening();
                    if (advert.Link.Length > 0)
                    {
                        Host.Shell.OpenUrl(advert.Link);
                    }
                },
            },
            new Row
            {
                Justify = Align.End,
                Children =
                {
                    new TextButton("Advert.Continue", ButtonStyle.Primary)
                    {
                        Name = "CloseInterstitial",
                        Clicked = Close,
                    },
                },
            },
        ]);
    }

    public static void Open(Advert advert, Action onOpening, Action onClosed) =>
        new InterstitialSheet(advert, onOpening, onClosed).Show();

    protected override void OnClosed() => _onClosed();
}
