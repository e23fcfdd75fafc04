/*
 * Shows one of up to four review prompts and sends the player to the rating link. The variants are
 * gathered once at creation, and each enabling hides them and draws one at random; the button
 * handler then logs the drawn variant's name before opening the link. A second, simpler component
 * does the same for a panel without variants, logging its own class name.
 */
namespace Orvanta.Game.Popups.Widgets;

/// <summary>The review request: each time it appears it shows one of its wordings, drawn at random.</summary>
public sealed class AskForReviewPopup : Component
{
    private readonly List<Node> _availableReviewPopups = [];

    public Node? AskForReviewPopup1 { get; init; }

    public Node? AskForReviewPopup2 { get; init; }

    public Node? AskForReviewPopup3 { get; init; }

    public Node? AskForReviewPopup4 { get; init; }

    public Node? ActivePopup { get; private set; }

    public void BtnPressedRateUs()
    {
        if (ActivePopup is not null)
        {
            AnalyticsHandler.LogDefaultActivityEvent(
                AnalyticsHandler.LogType.RateUsInPlayStore, "RateUsFrom", ActivePopup.Name);
            MenuManager.Instance.OpenRateUsLink();
        }
    }

    /// <summary>
    /// OfType drops the variants left null, so the draw can't land on an empty slot.
    /// </summary>
    protected override void OnCreate() => _availableReviewPopups.AddRange(
        new[] { AskForReviewPopup1, AskForReviewPopup2, AskForReviewPopup3, AskForReviewPopup4 }.OfType<Node>());

    protected override void OnEnable()
    {
        _availableReviewPopups.ForEach(variant => variant.Active = false);
        ActivePopup = null;
        // With no variants ActivePopup stays null, and BtnPressedRateUs then does nothing.
        if (_availableReviewPopups.Count > 0)
        {
            ActivePopup = _availableReviewPopups[Dice.Next(0, _availableReviewPopups.Count)];
            ActivePopup.Active = true;
        }
    }
}

/// <summary>The rate button of the rate-us panel.</summary>
public sealed class RateUsContactPopup : Component
{
    public static void BtnRateUsPressed()
    {
        AnalyticsHandler.LogDefaultActivityEvent(
            AnalyticsHandler.LogType.RateUsInPlayStore, "RateUsFrom", nameof(RateUsContactPopup));
        MenuManager.Instance.OpenRateUsLink();
    }
}
