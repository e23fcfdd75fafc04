/*
 * Checks, without running a game, the two functions behind promo offers: FirstClosed names the
 * first gate that holds an offer back, and Candidates turns a comma-separated list into popup
 * types. The rows of Cases start from Offer(), which passes under Defaults, and change only what
 * leads to the expected gate.
 */
using PopupType = Orvanta.Game.Popups.Managed.PopupManager.PopupType;

namespace Orvanta.Tests.Game.Popups;

public sealed class PromoGateTests
{
    private const PromoMoment BackToMenu = PromoMoment.BackToCanvas;
    private const OfferGate NotThisStart = OfferGate.NotThisStart;

    /// <summary>
    /// A delay of 2 with a frequency of 2 opens starts 3 and 5 and closes 2 and 4.
    /// </summary>
    private static readonly PromoSpacing Defaults = new(
        StartDelay: 2, StartFrequency: 2, SecondsBeforeFirstOffer: 300, SecondsBetweenOffers: 120);

    /// <summary>
    /// Rows on both sides of a limit fix its edge: 299 seconds after install is too soon and 300 is
    /// not, 119 after the last offer is too soon and 120 is not. The row at 299 also has too few
    /// starts, so it shows that the install gate is asked first.
    /// </summary>
    public static TheoryData<string, OfferSituation, PromoSpacing, OfferGate> Cases => new()
    {
        { "an offer after the delay", Offer(), Defaults, OfferGate.Open },
        { "an outside activity", Offer() with { IsIntentRunning = true }, Defaults, OfferGate.IntentRunning },
        { "the victory screen", Offer() with { Screen = ScreenType.Victory }, Defaults, OfferGate.Screen },
        { "a tutorial window", Offer() with { Screen = ScreenType.Tutorial }, Defaults, OfferGate.Screen },
        { "no popup chosen", Offer() with { Type = PopupType.None }, Defaults, OfferGate.NoPopup },
        { "the first minutes", Offer(starts: 1, sinceInstall: 299), Defaults, OfferGate.TooSoonAfterInstall },
        { "the first start later on", Offer(starts: 1, sinceInstall: 300), Defaults, OfferGate.TooFewStarts },
        { "soon after the last", Offer(BackToMenu, sinceLast: 119), Defaults, OfferGate.TooSoonAfterLastOffer },
        { "just long enough after", Offer(BackToMenu, sinceLast: 120), Defaults, OfferGate.Open },
        { "the start ignores the spacing", Offer(sinceLast: 0), Defaults, OfferGate.Open },
        { "within the delay", Offer(starts: 2), Defaults, OfferGate.TooFewStarts },
        { "every second start: 4", Offer(starts: 4), Defaults, OfferGate.NotThisStart },
        { "every second start: 5", Offer(starts: 5), Defaults, OfferGate.Open },
        { "only the first after the delay", Offer(starts: 5), Defaults with { StartFrequency = 0 }, NotThisStart },
        { "every start", Offer(starts: 4), Defaults with { StartFrequency = 1 }, OfferGate.Open },
        { "every start, negative", Offer(starts: 4), Defaults with { StartFrequency = -1 }, OfferGate.Open },
        { "a window is open", Offer() with { IsWindowOpen = true }, Defaults, OfferGate.WindowOpen },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstClosedGateKeepsTheOfferBack(
        string name, OfferSituation offer, PromoSpacing spacing, OfferGate gate)
    {
        // The name labels the row in the test results and has no part in the decision.
        Assert.NotNull(name);
        Assert.Equal(gate, PromoGates.FirstClosed(offer, spacing));
    }

    /// <summary>
    /// Names are trimmed but matched by exact case, so "rateusui" and "none" drop out, as does the
    /// number 5. Order, duplicates and an exact "None" are kept.
    /// </summary>
    [Theory]
    [InlineData("", new PopupType[0])]
    [InlineData("none", new PopupType[0])]
    [InlineData(
        " RateUsUI, Feedback ,rateusui,5,RateUsUI,None",
        new[] { PopupType.RateUsUI, PopupType.Feedback, PopupType.RateUsUI, PopupType.None })]
    public void AMomentsListNamesPopupsExactly(string list, PopupType[] expected) =>
        Assert.Equal(expected, PromoGates.Candidates(list));

    /// <summary>
    /// Three starts is the first count past the default delay of two.
    /// </summary>
    private static OfferSituation Offer(
        PromoMoment moment = PromoMoment.AppStart, int starts = 3, int sinceInstall = 1000, int sinceLast = 1000) =>
        new(moment, PopupType.Review, ScreenType.MainMenu, false, false, starts, sinceInstall, sinceLast);
}
