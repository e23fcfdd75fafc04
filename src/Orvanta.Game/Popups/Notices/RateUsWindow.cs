/*
 * Holds two panels in one window, a plain rating request and a review request, and switches
 * between them at each opening by the number of app starts. The constructor builds both with their
 * components, RateUsContactPopup and AskForReviewPopup, which handle the rating buttons.
 */
namespace Orvanta.Game.Popups.Notices;

/// <summary>Asks for a rating: plainly on the first starts, later with one of four review requests.</summary>
public sealed class RateUsWindow : PopupWindow
{
    /// <summary>
    /// Compared with a strict greater-than: starts 1 to 3 get the plain request, start 4 and later
    /// the review request.
    /// </summary>
    private const int StartsBeforeReviewRequest = 3;

    private readonly AskForReviewPopup _review;

    public RateUsWindow()
        : base(WindowPanel.PopupRateUs, "Popup.RateUs.Title")
    {
        // Created before the body, since the review panel below takes the four variants as
        // children and binds a button to this object. Nothing in this class picks among the
        // variants.
        _review = new AskForReviewPopup
        {
            AskForReviewPopup1 = Variant("ReviewRequest1", Icons.Star),
            AskForReviewPopup2 = Variant("ReviewRequest2", Icons.Heart),
            AskForReviewPopup3 = Variant("ReviewRequest3", Icons.Puzzle),
            AskForReviewPopup4 = Variant("ReviewRequest4", Icons.Trophy),
        };
        // The two panel properties are assigned while the list is being built, which is allowed
        // only in the constructor because they have no setter.
        Body.Children.Add(
        [
            RateUsPanel = new Column
            {
                Name = "RateUsPanel",
                Spacing = Theme.Gap,
                Components = { new RateUsContactPopup() },
                Children =
                {
                    Paragraphs.Point(Icons.Star, "Popup.RateUs.Message"),
                    Paragraphs.Buttons(
                        new TextButton("Popup.RateUs.Contact", ButtonStyle.Secondary, Icons.EmailOutline)
                        {
                            Clicked = PopupButtonsManager.Instance.OpenContactUsPanel,
                        },
                        new TextButton("Popup.RateUs.Rate", ButtonStyle.Primary, Icons.Star)
                        {
                            Clicked = RateUsContactPopup.BtnRateUsPressed,
                        }),
                },
            },
            ReviewPanel = new Column
            {
                Name = "ReviewPanel",
                Spacing = Theme.Gap,
                Components = { _review },
                Children =
                {
                    _review.AskForReviewPopup1!,
                    _review.AskForReviewPopup2!,
                    _review.AskForReviewPopup3!,
                    _review.AskForReviewPopup4!,
                    Paragraphs.Buttons(
                        Paragraphs.Closing(WindowPanel.PopupRateUs, "Popup.RateUs.Later", ButtonStyle.Secondary),
                        new TextButton("Popup.RateUs.Review", ButtonStyle.Primary, Icons.Star)
                        {
                            Clicked = _review.BtnPressedRateUs,
                        }),
                },
            },
        ]);
    }

    public Column RateUsPanel { get; }

    public Column ReviewPanel { get; }

    /// <summary>
    /// Chooses afresh each time, so a window kept from an earlier opening still follows the count.
    /// Exactly one of the panels is active afterwards.
    /// </summary>
    public override void BeforeOpen()
    {
        var isReviewRequest = PlayerSettings.AppStartCount > StartsBeforeReviewRequest;
        (RateUsPanel.Active, ReviewPanel.Active) = (!isReviewRequest, isReviewRequest);
    }

    /// <summary>
    /// The name serves twice: ReviewRequest1 gives the text key Popup.ReviewRequest1 and also names
    /// the row, so renaming a variant needs a matching translation.
    /// </summary>
    private static Row Variant(string name, Sprite icon)
    {
        var variant = Paragraphs.Point(icon, $"Popup.{name}");
        variant.Name = name;
        return variant;
    }
}
