/*
 * Checks which settings delivered by the server take effect and which are refused. The scripted
 * site serves a JSON answer, the game fetches it while it runs, and the tests read the outcome
 * from AppSettings, PlayerSettings and the stored preferences. The answer has to be served before
 * the game runs.
 */
namespace Orvanta.Tests.Game.Content;

public sealed class RemoteSettingsTests
{
    private const string Address = "settings.json";

    private readonly ScriptedSite _site = new();

    [Fact]
    public void DeliveredSettingsComeIntoForceButNeverTouchTheKeyOrTheConsent()
    {
        // Values arrive untidy: " 5 " is read as 5, and a blank value is not stored. The moments
        // lose their spaces and capitals, the unknown "other" drops out, and the result does not
        // follow the delivered order.
        _site.Serve(Address, """
            {
              "start_delay": " 5 ", "popup_at_start": "Review,Feedback", "event_logging": "1", "buttons_on_index": " ",
              "interstitial_moments": "on FOCUS; other; Start NewGame", "MonetizationProfile": "4",
              "PP": "known", "PPV2": "", "PrivacyPolicyAccepted": "0"
            }
            """);
        using var game = new HeadlessGame(_site.Options);
        // Taken before the game runs, so that a change made by the fetch would show.
        var (passPhrase, profile) = (Encryption.GetPassPhrase(), PlayerSettings.MonetizationProfile);

        game.Run(2);

        Assert.Equal((5, "Review,Feedback"), (AppSettings.StartDelay, AppSettings.PopupAtAppStart));
        Assert.Equal((true, "startnewgame onfocus"), (AppSettings.EventLogging, AppSettings.InterstitialMoments));
        Assert.Equal((passPhrase, profile), (Encryption.GetPassPhrase(), PlayerSettings.MonetizationProfile));
        Assert.Equal(1, Preferences.GetInt("PrivacyPolicyAccepted"));
        Assert.DoesNotContain(["PP", "buttons_on_index"], Preferences.HasKey);
    }

    [Fact]
    public void AFirstProfileGivesWayToTheOneForTheLanguage()
    {
        using var game = new HeadlessGame(_site.Options with { Locale = "nl-NL" });
        var reported = new List<MonetizationProfile>();
        AppSettingsReader.MonetizationProfileOverridden += reported.Add;
        // With no profile stored, the delivered one can be taken.
        Preferences.DeleteKey(MonetizationProfiles.Key);

        // "nl" has no value and "nl>1>1" has one too many, so both are passed over, and "de" is
        // another language. "NL>4" matches regardless of case. The event reports the final profile
        // alone, not the first one.
        RemoteSettings.Store(
            [("MonetizationProfile", "1"), ("monetization_profile_countries", "nl,nl>1>1,de>1,NL>4")]);

        Assert.Equal([MonetizationProfile.ClassicAdsExtra], reported);
        Assert.Equal(MonetizationProfile.ClassicAdsExtra, PlayerSettings.MonetizationProfile);
    }

    [Theory]
    [InlineData("de", true)]
    [InlineData("en", false)]
    public void FetchedSettingsReachTheMainMenuAtOnce(string excludedLanguage, bool canRate)
    {
        // The screen height limit is 0, so the language alone decides. The game runs in English
        // here, which is why excluding "de" leaves the button visible.
        _site.Serve(Address, $$"""
            { "exclude_language_for_rating": "{{excludedLanguage}}", "start_delay": 0, "min_screenheight_for_rating": 0 }
            """);
        using var game = new HeadlessGame(_site.Options);
        game.RunUntil(() => AppSettingsReader.IsFetchOver, seconds: 35);

        Assert.Equal(canRate, MainMenuManager.Instance.View.RateUs.Active);
    }

    /// <summary>
    /// The first answer is sound, but a newcomer has not consented. The second is cut short, and
    /// the third is an array where an object is needed.
    /// </summary>
    [Theory]
    [InlineData(true, """{ "start_delay": "77" }""")]
    [InlineData(false, """{ "start_delay": "77" """)]
    [InlineData(false, """["start_delay"]""")]
    public void WithoutConsentOrASoundAnswerTheFetchGivesUp(bool isNewcomer, string answer)
    {
        _site.Serve(Address, answer);
        using var game = new HeadlessGame(_site.Options with { IsNewcomer = isNewcomer });
        game.RunUntil(() => AppSettingsReader.IsFetchOver, seconds: 35);

        Assert.NotEqual(77, AppSettings.StartDelay);
        // Without consent the server is not asked at all, and a bad answer is not asked for again.
        Assert.Equal(isNewcomer ? 0 : 1, _site.TimesAsked(Address));
    }
}
