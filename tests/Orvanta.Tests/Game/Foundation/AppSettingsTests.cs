/*
 * Checks the settings a player ends up with: built-in defaults, values fetched from the site, and
 * what an update changes in an older install. Tests start a game, alter Preferences,
 * PlayerSettings or the WsSettings snapshot, and read the result through AppSettings, restarting
 * where the effect belongs to the next run. For migration, PlayAsOfOld first gives each watched
 * setting a value that differs from its migrated one, and Changes then names those that were
 * reset.
 */
namespace Orvanta.Tests.Game.Foundation;

public sealed class AppSettingsTests : FoundationTest
{
    /// <summary>
    /// Each row is an old build at or next to a threshold, so a step that moves by one build fails.
    /// Build 28 keeps the forced profile and 27 doesn't; 26 also resets the rating, and 22 adds two
    /// more. The list mostly grows with age, but "snap" appears for build 4 and not for build 3.
    /// </summary>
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
        // Set after the start, because starting records the current build, 31. The restart then
        // sees the older number and migrates from it.
        Preferences.SetInt("BuildVersion", build);
        PlayAsOfOld();

        Restart();
        Assert.Equal((profile, changed), ((int)PlayerSettings.MonetizationProfile, Changes()));
        Assert.Equal(31, PlayerSettings.GetBuildVersion);

        // The same old values are put back while the recorded build is now 31, so a step that ran
        // on each start would show up in Changes.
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

        // BuildVersion is still stored, so the restart sees an existing install with no record of
        // its first build and reports 0 instead of 31.
        Preferences.DeleteKey("BuildVersionFirstInstall");
        Restart();
        Assert.Equal(0, PlayerSettings.BuildVersionFirstInstall);
        Assert.True(AppSettings.HighResImages);

        // Without its key the setting reads false, so the true seen above is a stored value and
        // not the default.
        Preferences.DeleteKey("HighResImages");
        Assert.False(AppSettings.HighResImages);
    }

    [Fact]
    public void AFreshInstallReadsEverySettingAtItsBuiltInValue()
    {
        Start();
        var snapshot = AppSettingsReader.WsSettings;

        // The two arrays are matched by position: numbers first, then texts, then flags and the
        // last mode. A new setting must go into both at the same place, or the entries after it
        // are compared with the wrong neighbours.
        Assert.Equal(
            new object[]
            {
                0, 2, 2, 300, 120, 1, 900, 700, 5, 60, 30, 3, 2, 400, 90, 15,
                "", "", "none", "none", "", 10, "RateUs,Share", "com.fennick.orlith", "orvanta",
                "startnewgame,startsavedgame", "3", "1,8,15,31", "max", "Firebase", "",
                false, true, true, false, 1,
            },
            new object[]
            {
                AppSettings.ConfigUpdate, AppSettings.StartDelay, AppSettings.StartFrequency,
                AppSettings.MinimumSecondsBeforeFirstPromoPopup, AppSettings.MinimumSecondsBetweenPromoPopups,
                AppSettings.SchedulePushNotification, AppSettings.MinimumMemoryForReview,
                AppSettings.MinimumScreenHeightForReview, AppSettings.SecondsBeforeFirstVideoAd,
                AppSettings.SecondsBetweenVideoAds, AppSettings.LatestGooglePlayStoreBuildVersion,
                AppSettings.TimesUpdatePopUpHasToShow, AppSettings.InterstitialBeforeWhenMinPieces,
                AppSettings.InterstitialFirstTimeBeforeShowSeconds, AppSettings.InterstitialIntervalSeconds,
                AppSettings.InterstitialAfterAppStartSeconds,
                AppSettings.PopupAtAppStart, AppSettings.PopupAtBackToIndex, AppSettings.PopupAtAppClose,
                AppSettings.PopupAtInterstitialClose, AppSettings.PopupAtBackFromOpenedAd,
                AppSettings.MaxGameServicesPopupShowCount, AppSettings.ButtonsOnIndex,
                AppSettings.SpecificAppPackageName, AppSettings.InterstitialNetworksAndSequence,
                AppSettings.InterstitialMoments, AppSettings.NotificationsFinishPuzzle,
                AppSettings.NotificationsComeBack, AppSettings.AnalyticsMode, AppSettings.AnalyticsServices,
                AppSettings.MonetizationProfileForCountries,
                AppSettings.InterstitialRotateNetwork, AppSettings.InterstitialEnabled, AppSettings.EventLogging,
                AppSettings.UseSuperAwesomeBanner, AppSettings.PieceCountButtonMode,
            });
        Assert.Equal(
            (false, 5, 2, "Play", 480, ""),
            (snapshot.leaderboardEnabled, snapshot.inapp_review_maxtries, snapshot.inapp_review_enablefromsession,
                snapshot.inapp_review_moment, snapshot.min_screenheight_for_rating,
                snapshot.exclude_language_for_rating));
        Assert.Equal(
            ("notification-icon", 1, "all"),
            (snapshot.notificationIcon, snapshot.notificationScenario, snapshot.notificationType));
        Assert.Equal("main-menu-background,", ThemeSettings.MainScreenBackgroundList);

        // Only what the site delivers is stored under these keys.
        Assert.DoesNotContain(
            [
                "analytics_services", "notificationIcon", "notificationScenario", "notificationType",
                "PieceCountButtonMode", "interstitial_afterAppStart_seconds", "monetization_profile_countries",
            ],
            Preferences.HasKey);
    }

    /// <summary>
    /// Names match whatever their case and may be separated by a comma or a space. An empty setting
    /// offers none of the three icons.
    /// </summary>
    [Theory]
    [InlineData("RateUs,Share", true, true, false)]
    [InlineData("rateus", true, false, false)]
    [InlineData("MoreApps RATEUS", true, false, true)]
    [InlineData("", false, false, false)]
    public void TheFloatingBarOffersTheIconsThatTheSettingNames(string setting, bool rateUs, bool share, bool moreApps)
    {
        Start();
        // Written to the snapshot that AppSettings reads, so no restart or new reading is needed.
        AppSettingsReader.WsSettings.buttons_on_index = setting;

        Assert.Equal(
            (rateUs, share, moreApps),
            (AppSettings.FloatingBarButtonEnabled(FloatingBarIcon.RateUs),
                AppSettings.FloatingBarButtonEnabled(FloatingBarIcon.Share),
                AppSettings.FloatingBarButtonEnabled(FloatingBarIcon.MoreApps)));
    }

    [Fact]
    public void FetchedValuesHoldForTheRunAndLongerOnlyWithoutABuiltInDefault()
    {
        Start();
        // Put in by hand as if the site had delivered them; they take effect when ReadAppSettings
        // runs. The second is text under a key that is read as a number, and it comes out as 0,
        // not as the default 2.
        Preferences.SetInt("start_delay", 5);
        Preferences.SetString("start_freq", "often");
        Preferences.SetString("notificationType", "none");
        Preferences.SetString("popup_at_back_to_index", "Review");
        AppSettingsReader.ReadAppSettings();
        Assert.Equal((5, 0), (AppSettings.StartDelay, AppSettings.StartFrequency));
        Assert.Equal("Review", AppSettings.PromoMomentMap[PromoMoment.BackToCanvas]);

        // Both start values are back at their default of 2 although they were stored, while
        // notificationType, which is stored only when delivered, keeps "none".
        Restart();
        Assert.Equal((2, 2), (AppSettings.StartDelay, AppSettings.StartFrequency));
        Assert.Equal("none", AppSettingsReader.WsSettings.notificationType);
    }

    /// <summary>
    /// The build is the version's digits read as one number: v2.5.31-rc gives 2531, and a version
    /// without digits gives 0. A set interval of 5 is raised to 10. For build 2531 the interval is
    /// 20 although 90 is set, while builds 108 and 0 keep their 90.
    /// </summary>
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

    /// <summary>
    /// The list is split at commas without trimming, so "de, nl" holds " nl" with its space and
    /// doesn't match.
    /// </summary>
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

        // Sorting first proves that the ids 1 to 11 occur once each, whatever their order. The
        // next check then fails if the list itself comes in ascending order.
        Assert.Equal(Enumerable.Range(1, 11), ids.Order());
        Assert.NotEqual(ids.Order(), ids);
        Assert.All(
            reminders.SelectMany(item => new[] { item.NotificationTitleId, item.NotificationTextId }),
            key => Assert.NotNull(LanguageManager.FindTranslatedText(key)));
    }

    /// <summary>
    /// Each value here must differ from the one Changes looks for, or a setting would count as
    /// migrated without any migration. A setting added to one method needs its counterpart in the
    /// other.
    /// </summary>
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

    /// <summary>
    /// Returns the names in the order of this table, joined by spaces, which is the order the
    /// theory's rows must use. Nothing changed gives an empty string.
    /// </summary>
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
