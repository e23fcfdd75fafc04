namespace Orvanta.Game.Popups.Managed;

/// <summary>The first reason that keeps a promotional offer back, or none.</summary>
public enum OfferGate
{
    Open,
    IntentRunning,
    Screen,
    NoPopup,
    TooSoonAfterInstall,
    TooSoonAfterLastOffer,
    TooFewStarts,
    NotThisStart,
    WindowOpen,
}

/// <summary>The remote settings that space the offers out.</summary>
public readonly record struct PromoSpacing(
    int StartDelay, int StartFrequency, int SecondsBeforeFirstOffer, int SecondsBetweenOffers)
{
    public static PromoSpacing Current => new(
        AppSettings.StartDelay,
        AppSettings.StartFrequency,
        AppSettings.MinimumSecondsBeforeFirstPromoPopup,
        AppSettings.MinimumSecondsBetweenPromoPopups);
}

/// <summary>What the gates of an offer look at, taken at the moment the offer would open.</summary>
public readonly record struct OfferSituation(
    PromoMoment Moment,
    PopupManager.PopupType Type,
    ScreenType Screen,
    bool IsIntentRunning,
    bool IsWindowOpen,
    int AppStartCount,
    int SecondsSinceFirstStart,
    int SecondsSinceLastOffer);

/// <summary>The chain of gates that keeps promotional offers rare.</summary>
public static class PromoGates
{
    /// <summary>No offer over these screens.</summary>
    public static bool IsQuietScreen(ScreenType screen) =>
        screen is ScreenType.CropScreen or ScreenType.Tutorial or ScreenType.Victory or ScreenType.Popup;

    public static OfferGate FirstClosed(in OfferSituation offer, in PromoSpacing spacing) => offer switch
    {
        { IsIntentRunning: true } => OfferGate.IntentRunning,
        _ when IsQuietScreen(offer.Screen) => OfferGate.Screen,
        { Type: PopupManager.PopupType.None } => OfferGate.NoPopup,
        { AppStartCount: 1 } when offer.SecondsSinceFirstStart < spacing.SecondsBeforeFirstOffer =>
            OfferGate.TooSoonAfterInstall,
        _ when offer.Moment != PromoMoment.AppStart && offer.SecondsSinceLastOffer < spacing.SecondsBetweenOffers =>
            OfferGate.TooSoonAfterLastOffer,
        _ when offer.AppStartCount <= spacing.StartDelay => OfferGate.TooFewStarts,
        _ when !IsOfferingStart(offer.AppStartCount, spacing) => OfferGate.NotThisStart,
        { IsWindowOpen: true } => OfferGate.WindowOpen,
        _ => OfferGate.Open,
    };

    /// <summary>
    /// After the delay, a frequency f offers on every f-th start; 1 and -1 offer on every start, 0 only on the first.
    /// </summary>
    public static bool IsOfferingStart(int appStartCount, in PromoSpacing spacing)
    {
        var startsAfterDelay = appStartCount - spacing.StartDelay - 1;
        var remainder = spacing.StartFrequency switch
        {
            0 => startsAfterDelay,
            -1 => 0,
            var frequency => startsAfterDelay % frequency,
        };
        return remainder == 0;
    }

    /// <summary>The popups a moment's list names, in order and with repeats; other words are skipped.</summary>
    public static List<PopupManager.PopupType> Candidates(string list) =>
    [
        .. list.Split(',')
            .Select(word => word.Trim())
            .Where(word => Enum.GetNames<PopupManager.PopupType>().Contains(word))
            .Select(Enum.Parse<PopupManager.PopupType>),
    ];
}
