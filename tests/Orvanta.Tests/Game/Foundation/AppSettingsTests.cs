namespace Orvanta.Tests.Game.Foundation;

public sealed class AppSettingsTests : FoundationTest
{
    [Theory]
    [InlineData(31, 4, "")]
    [InlineData(28, 4, "")]
    [InlineData(27, 6, "")]
    [InlineData(26, 6, "rating")]
    [InlineData(23, 6, "rating")]
    [InlineData(22, 6, "rating try-me list")]
    [InlineData(17, 6, "rating try-me list")]
    [InlineData(16, 1, "rating try-me list")]
    [InlineData(14, 1, "rating try-me list lens")]
    [InlineData(13, 1, "rating try-me list lens pattern")]
    [InlineData(10, 1, "rating try-me list lens pattern preview")]
    [InlineData(6, 1, "rating try-me list lens pattern preview smoothing")]
    [InlineData(4, 1, "rating try-me list lens pattern preview smoothing snap")]
    [InlineData(3, 1, "rating try-me list lens pattern preview smoothing")]
    public void AnOldInstallIsMigratedOnce(int build, int profile, string changed)
    {
        Start();
        Preferences.SetInt("BuildVersion", build);
        PlayAsOfOld();

        Restart();
        Assert.Equal((profile, changed), ((int)PlayerSettings.MonetizationProfile, Changes()));
        Assert.Equal(31, PlayerSettings.GetBuildVersion);

        PlayAsOfOld();
        Restart();
        Assert.Equal("", Changes());
    }

    [Fact]
    public void TheFirstInstallIsRecordedUnlessItPredatesTheRecord()
    {
        Start();
        Assert.Equal(31, PlayerSettings.BuildVersionFirstInstall);
        Assert.True(AppSettings.HighResImages);

        Preferences.DeleteKey("BuildVersionFirstInstall");
        Restart();
        Assert.Equal(0, PlayerSettings.BuildVersionFirstInstall);
        Assert.True(AppSettings.HighResImages);

        Preferences.DeleteKey("HighResImages");
        Assert.False(AppSettings.HighResImages);
    }

    [Fact]
    public void FetchedValuesHoldForTheRunAndLongerOnlyWithoutABuiltInDefault()
    {
        Start();
        Preferences.SetInt("start_delay", 5);
        Preferences.SetString("start_freq", "often");
        Preferences.SetString("notificationType", "none");
        Preferences.SetString("popup_at_back_to_index", "Review");
        AppSettingsReader.ReadAppSettings();
        Assert.Equal((5, 0), (AppSettings.StartDelay, AppSettings.StartFrequency));
        Assert.Equal("Review", AppSettings.PromoMomentMap[PromoMoment.BackToCanvas]);

        Restart();
        Assert.Equal((2, 2), (AppSettings.StartDelay, AppSettings.StartFrequency));
        Assert.Equal("none", AppSettingsReader.WsSettings.notificationType);
    }

    [Theory]
    [InlineData("1.0.8", 108, 90, 90)]
    [InlineData("1.0.8", 108, 5, 10)]
    [InlineData("v2.5.31-rc", 2531, 90, 20)]
    [InlineData("next", 0, 90, 90)]
    public void TheVersionDecidesTheBuildAndTheAdvertInterval(string version, int build, int set, int interval)
    {
        Start(version);
        AppSettingsReader.WsSettings.interstitial_interval_seconds = set;

        Assert.Equal((build, interval), (AppSettings.BundleVersion, AppSettings.InterstitialIntervalSeconds));
    }

    [Theory]
    [InlineData("de,nl", true)]
    [InlineData("de, nl", false)]
    [InlineData("", false)]
    public void ALanguageIsExcludedFromRatingOnlyByItsExactCode(string setting, bool isExcluded)
    {
        Start();
        AppSettingsReader.WsSettings.exclude_language_for_rating = setting;

        Assert.Equal(isExcluded, AppSettings.IsLanguageExcludedForRating("nl"));
    }

    [Fact]
    public void EveryReminderComesOnceInAShuffledOrderAndHasItsTexts()
    {
        Start();
        var reminders = ThemeSettings.NotificationItems;
        var ids = reminders.Select(item => item.NotificationId).ToList();

        Assert.Equal(Enumerable.Range(1, 11), ids.Order());
        Assert.NotEqual(ids.Order(), ids);
        Assert.All(
            reminders.SelectMany(item => new[] { item.NotificationTitleId, item.NotificationTextId }),
            key => Assert.NotNull(LanguageManager.FindTranslatedText(key)));
    }

    private static void PlayAsOfOld()
    {
        MonetizationProfiles.Force(MonetizationProfile.ClassicAdsExtra);
        PlayerSettings.UserPressedRateUsButton = true;
        PlayerSettings.TryMeFirstButtonShowed = false;
        PlayerSettings.LastPackageListDownload = Time.Now;
        PlayerSettings.EnableMagnifyingGlass = true;
        PlayerSettings.BackgroundPattern = "linen";
        PlayerSettings.CurrentPreviewScreenSize = Vector2.One;
        PlayerSettings.AntiAliasingEnabled = true;
        PlayerSettings.DoSnapToGrid = PlayerSettings.DoSnapToGridAlternate = true;
    }

    private static string Changes()
    {
        (string Name, bool IsChanged)[] settings =
        [
            ("rating", !PlayerSettings.UserPressedRateUsButton),
            ("try-me", PlayerSettings.TryMeFirstButtonShowed),
            ("list", PlayerSettings.LastPackageListDownload.Year == 1000),
            ("lens", !PlayerSettings.EnableMagnifyingGlass),
            ("pattern", PlayerSettings.BackgroundPattern == "a-change-background-option-sayagata"),
            ("preview", PlayerSettings.CurrentPreviewScreenSize == new Vector2(500)),
            ("smoothing", PlayerSettings.AntiAliasingEnabled is null),
            ("snap", !PlayerSettings.DoSnapToGrid && !PlayerSettings.DoSnapToGridAlternate),
        ];
        return string.Join(' ', settings.Where(setting => setting.IsChanged).Select(setting => setting.Name));
    }
}
