/*
 * Checks the player's stored settings: what survives a restart, which values a damaged text falls
 * back to, and which events a change raises. Most tests start the game, set or age something
 * through PlayerSettings, Preferences or the clock, and read it back through the properties.
 * Several getters do more than read, since they can assign a value, raise an event or note a
 * state. The order of reads within a test is therefore part of what is tested.
 */
using System.Globalization;
using System.Reflection;

namespace Orvanta.Tests.Game.Foundation;

public sealed class PlayerSettingsTests : FoundationTest
{
    [Fact]
    public void StartsAreCountedAndTheFirstIsRemembered()
    {
        Start();
        var firstStart = Time.Now;
        Assert.True(PlayerSettings.IsFirstAppStart);
        Assert.Equal(400, Preferences.GetInt("minGPUsizeMaxPieces"));
        PlayerSettings.UserPressedRateUsButton = true;

        // An hour short of two days, which must still read as one day.
        Pass(TimeSpan.FromHours(47));
        Restart();
        Restart();
        Assert.Equal((3, 1), (PlayerSettings.AppStartCount, PlayerSettings.DaysSinceFirstAppStart));
        Assert.Equal(firstStart, PlayerSettings.FirstStartDate, TimeSpan.FromSeconds(1));
        Assert.True(PlayerSettings.UserPressedRateUsButton);

        // Without this key the next start resets the rating flag and stores 0. The default of -1
        // in the last check tells a stored 0 from a missing key.
        Preferences.DeleteKey("minGPUsizeMaxPieces");
        Restart();
        Assert.False(PlayerSettings.UserPressedRateUsButton);
        Assert.Equal(0, Preferences.GetInt("minGPUsizeMaxPieces", -1));
    }

    [Fact]
    public void InABetaBuildEveryStartIsAnotherDay()
    {
        Start(Beta);
        Assert.Equal("20260309", DateTimeUtil.GetFormattedCurrentDateString());

        // The clock is not moved: the restart alone advances the date.
        Restart();
        Assert.Equal("20260310", DateTimeUtil.GetFormattedCurrentDateString());
        Assert.Equal(1, PlayerSettings.DaysSinceFirstAppStart);
    }

    [Fact]
    public void EveryPlainPreferenceHasAKeyOfItsOwnAndReadsBackUnderAnyCalendar()
    {
        Start();
        // Found by reflection, so a new writable setting is tested without a change here.
        var properties = typeof(PlayerSettings).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.CanWrite && property.Name != nameof(PlayerSettings.UserNameGpgsOverride));
        var keys = new HashSet<string>();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            foreach (var property in properties)
            {
                // Null marks a property whose type is not listed below or which has no value at
                // present; it is skipped.
                if (AnotherValue(property) is not { } value)
                {
                    continue;
                }

                // Emptied after the old value was read, as a getter may store something too. The
                // first key found below is then the one this setter wrote.
                Preferences.DeleteAll();
                // Written under one calendar and read under another: the Thai year for 2031 is
                // 2574, so a date stored in the culture's own format would not come back.
                CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
                property.SetValue(null, value);
                CultureInfo.CurrentCulture = new CultureInfo("th-TH");
                Assert.Equal((property.Name, value), (property.Name, property.GetValue(null)));
                // Add returns false when an earlier property already used the key.
                Assert.True(keys.Add(Preferences.Keys.First()), property.Name);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        static object? AnotherValue(PropertyInfo property) => property.GetValue(null) switch
        {
            bool value => !value,
            int value => value + 7,
            string => "other",
            DateTime => new DateTime(2031, 2, 3, 4, 5, 6),
            Vector2 => new Vector2(1.5f, -2.25f),
            _ => null,
        };
    }

    [Fact]
    public void AColourAndAPatternReplaceEachOther()
    {
        Start();
        var changes = new List<SettingChangedOptions>();
        PlayerSettings.SettingsChanged += (_, args) => changes.Add(args.SettingChangedOptions);
        var colour = new Color(10, 20, 30);

        PlayerSettings.BackgroundSolidColor = colour;
        Assert.Equal("10,20,30", Preferences.GetString("BackgroundSolidColor"));
        Assert.Equal(colour, PlayerSettings.BackgroundSolidColor);
        PlayerSettings.BackgroundPattern = "";
        Assert.Equal(colour, PlayerSettings.BackgroundSolidColor);

        PlayerSettings.BackgroundPattern = "linen";
        Assert.Null(PlayerSettings.BackgroundSolidColor);
        // A colour first clears the pattern, which gives two events. The empty pattern is reported
        // but leaves the colour alone, and "linen" removes the colour without an event for it.
        Assert.Equal(
            [
                new() { BackgroundPattern = "" },
                new() { BackgroundSolidColor = colour },
                new() { BackgroundPattern = "" },
                new() { BackgroundPattern = "linen" },
            ],
            changes);
    }

    /// <summary>
    /// Each text goes through three readers, with null, zero and the present time as their
    /// fallbacks. "1,2,256" has a part above 255 for the colour and one part too many for the size,
    /// while "NaN,1" would parse as two floats and is still refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("300,x")]
    [InlineData("NaN,1")]
    [InlineData("1,2,256")]
    public void DamagedTextsReadAsNothing(string text)
    {
        Start();
        Preferences.SetString("BackgroundSolidColor", text);
        Preferences.SetString("CurrentPreviewScreenSize", text);
        Preferences.SetString("LastPromoPopupDate", text);

        Assert.Null(PlayerSettings.BackgroundSolidColor);
        Assert.Equal(Vector2.Zero, PlayerSettings.CurrentPreviewScreenSize);
        Assert.Equal(Time.Now, PlayerSettings.LastPromoPopupDate);
    }

    [Fact]
    public void TheLensIsAppliedOnEveryAccessAndReportedOnlyWhenWritten()
    {
        Start();
        var events = new List<string>();
        PlayerSettings.MagnifyingGlassApplied += isOn => events.Add($"applied {isOn}");
        PlayerSettings.MagnifyingGlassSwitched += isOn => events.Add($"switched {isOn}");

        PlayerSettings.ToggleMagnifyingGlass();

        // The toggle reads the old value, which applies False, then writes the new one, which
        // applies and reports True. Reading the property in the next check applies the lens again,
        // so the events must be compared first.
        Assert.Equal(["applied False", "applied True", "switched True"], events);
        Assert.True(PlayerSettings.IsMagnifyingGlassEnabled);
    }

    [Fact]
    public void AnInstallKeepsItsFirstAdvertProfileAndReportsItOnce()
    {
        Start();
        var reported = new List<MonetizationProfile>();
        PlayerSettings.MonetizationProfileAssigned += reported.Add;

        // This first read assigns the profile and raises the event, so the handler has to be
        // attached before it. The later write neither changes the profile nor reports it.
        var first = PlayerSettings.MonetizationProfile;
        PlayerSettings.MonetizationProfile = MonetizationProfile.ClassicAds;

        Assert.Equal(MonetizationProfile.ClassicAdsOnlyPlayScreenBanners, PlayerSettings.MonetizationProfile);
        Assert.Equal([first], reported);
    }

    /// <summary>
    /// The count is set in both rows, but with five completed puzzles it reads as null; six is the
    /// first number that keeps it.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(6, 54)]
    public void ThePieceCountIsKeptOnlyAfterAFewPuzzles(int completed, int? kept)
    {
        Start();
        PlayerSettings.CompletedPuzzlesCount = completed;
        PlayerSettings.LastPlayedNumberOfPuzzlePiecesRectangle = 54;

        Assert.Equal(kept, PlayerSettings.LastPlayedNumberOfPuzzlePiecesRectangle);
    }

    [Fact]
    public void TheUpdatePopupWaitsUntilTheInstallHasBeenUpToDateAndThenShowsThreeTimes()
    {
        Start("1.6.2");
        Assert.False(IsDueWhenLatestIs(164));
        PlayerSettings.AppStartCount = 3;
        Assert.False(IsDueWhenLatestIs(164));
        // Version 1.6.2 compares as 162, so this call finds the install up to date. It must come
        // before the loop: asking is what records that state, and without it 164 would stay
        // refused as it was above.
        Assert.False(IsDueWhenLatestIs(162));

        for (var shown = 0; shown < 3; shown++)
        {
            Assert.True(IsDueWhenLatestIs(164));
            PlayerSettings.IncreaseUpdatePopUpCount();
        }

        Assert.False(IsDueWhenLatestIs(164));

        static bool IsDueWhenLatestIs(int build)
        {
            AppSettingsReader.WsSettings.update_latest_google_play_store_build_version = build;
            return PlayerSettings.DoesUpdatePopUpHasToShowUp;
        }
    }

    [Fact]
    public void EveryOfferedPieceCountFillsItsShapeAndHasASnapSize()
    {
        foreach (var size in Enum.GetValues<DeviceSize>())
        {
            var squares = PieceCounts.Offered(PuzzleShape.Square, size);
            var rectangles = PieceCounts.Offered(PuzzleShape.Rectangle, size);
            Assert.All(squares, count => Assert.True(double.IsInteger(Math.Sqrt(count))));
            // A rectangle holds six times a square number, as 54 / 6 = 9 = 3 × 3. Dividing by 6.0
            // matters, because whole-number division would let 55 pass as 9 too.
            Assert.All(rectangles, count => Assert.True(double.IsInteger(Math.Sqrt(count / 6.0))));
            Assert.Empty(squares.Union(rectangles).Except(PieceCounts.SnapSizes.Keys));
        }
    }
}
