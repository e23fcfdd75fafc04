namespace Orvanta.Game.Foundation.Configuration;

// The remote settings mention the members of these by name.

public enum PromoMoment
{
    AppStart = 0,
    AppClose = 1,
    BackToCanvas = 2,
    InterstitialClose = 3,
    BackFromOpenedAd = 4,
}

public enum InterstitialMoments
{
    StartNewGame = 0,
    StartSavedGame = 1,
    StopPlaying = 2,
    OnFocus = 3,
}

public enum FloatingBarIcon
{
    RateUs = 0,
    Share = 1,
    MoreApps = 3,
}

public enum AnalyticsService
{
    /// <summary>Takes an event's name and a list of typed parameters.</summary>
    Firebase = 0,

    /// <summary>Takes an event's name and a map of values.</summary>
    EventMap = 1,
}
