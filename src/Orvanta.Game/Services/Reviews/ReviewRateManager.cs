namespace Orvanta.Game.Services.Reviews;

/// <summary>
/// Asks for a rating a while after the play screen was entered: the site gives a token, and only then does the rating
/// sheet show. Nothing of the outcome comes back, and errors change nothing but the token.
/// </summary>
public sealed class ReviewRateManager : Singleton<ReviewRateManager>
{
    private const int FirstSupportedSdk = 23;
    private const float BetaWaitSeconds = 12;
    private const float SecondsBeforeLaunch = 1;
    private const string TimesStartedKey = "InAppReviewTimesStarted";

    private ReviewInfo? _playReviewInfo;
    private bool _inAppReviewRequestInProgress;

    public enum InAppReviewMoment
    {
        Play = 0,
    }

    /// <summary>How many review flows this install has started.</summary>
    public static int TimesStarted => Preferences.GetInt(TimesStartedKey);

    public bool IsTrying => _inAppReviewRequestInProgress;

    public void TryInAppReview(InAppReviewMoment moment, float waitForSeconds, ScreenType onlyAtScreen)
    {
        var settings = AppSettingsReader.WsSettings;
        if (TarvosNativeTools.DeviceInfo.DeviceSDK < FirstSupportedSdk || settings.inapp_review_enablefromsession == -1
            || PlayerSettings.AppStartCount < settings.inapp_review_enablefromsession
            || TimesStarted >= settings.inapp_review_maxtries)
        {
            return;
        }

        if ((settings.inapp_review_moment ?? "").Trim().ToLowerInvariant()
            .Contains(moment.ToString().ToLowerInvariant(), StringComparison.Ordinal))
        {
            var wait = AppSettings.IsBetaVersion ? BetaWaitSeconds : waitForSeconds;
            StartRoutine(InitializeInAppReview(wait, onlyAtScreen));
        }
    }

    private Routine InitializeInAppReview(float waitForSeconds, ScreenType onlyAtScreen)
    {
        if (_inAppReviewRequestInProgress)
        {
            yield break;
        }

        _inAppReviewRequestInProgress = true;
        yield return Wait.Seconds(waitForSeconds);
        if (onlyAtScreen != ScreenType.None && MenuManager.Instance.CurrentScreen != onlyAtScreen)
        {
            _inAppReviewRequestInProgress = false;
            yield break;
        }

        Preferences.SetInt(TimesStartedKey, TimesStarted + 1);
        StartRoutine(ShowGooglesRatePopup());
        _inAppReviewRequestInProgress = false;
    }

    private Routine ShowGooglesRatePopup()
    {
        yield return Wait.For(RequestReview());
        yield return Wait.Seconds(SecondsBeforeLaunch);
        StartRoutine(AskUserInAppReview());
    }

    private Routine RequestReview()
    {
        var request = SiteReviews.RequestReviewFlow();
        yield return Wait.For(request);
        if (request.Result is { } info)
        {
            _playReviewInfo = info;
        }
    }

    /// <summary>A flow whose request failed has no token, and shows no sheet.</summary>
    private Routine AskUserInAppReview()
    {
        if (_playReviewInfo is not { } info)
        {
            yield break;
        }

        yield return Wait.For(SiteReviews.LaunchReviewFlow(info));
        _playReviewInfo = null;
    }
}
