/*
 * Checks the small helpers for times, dates, mail addresses, texts, enumerations, node positions
 * and timers. Those that only turn one value into another are called directly. Tests that depend
 * on the clock or the node tree call Start first, and then move time on with Pass instead of
 * waiting.
 */
namespace Orvanta.Tests.Game.Foundation;

public sealed class UtilityTests : FoundationTest
{
    /// <summary>
    /// Fractions are dropped, not rounded. Hours appear only once there are any and never turn into
    /// days: 90000 / 3600 = 25.
    /// </summary>
    [Theory]
    [InlineData(59.9, "00:59")]
    [InlineData(3725, "1:02:05")]
    [InlineData(90000, "25:00:00")]
    [InlineData(double.NaN, "00:00")]
    public void PlayTimeReadsLikeAClock(double seconds, string text) =>
        Assert.Equal(text, DateTimeUtil.TimeToString(seconds));

    /// <summary>
    /// The year 9999 stands for any year, so December to January wraps around the new year. At noon
    /// on either boundary day the answer is already no. A bound that is null or unreadable gives
    /// true, even beside one long past.
    /// </summary>
    [Theory]
    [InlineData(1, 15, "99991201", "99990131", true)]
    [InlineData(12, 15, "99991201", "99990131", true)]
    [InlineData(6, 15, "99991201", "99990131", false)]
    [InlineData(12, 1, "99991201", "99990131", false)]
    [InlineData(1, 31, "99991201", "99990131", false)]
    [InlineData(6, 15, "20200101", "20201231", false)]
    [InlineData(6, 15, "soon", "never", true)]
    [InlineData(6, 15, null, "20200101", true)]
    public void ADateRangeMaySpanTheNewYear(int month, int day, string? from, string until, bool isWithin)
    {
        Start();
        // Aiming at next year keeps the step positive for every month and day.
        Pass(new DateTime(Time.Now.Year + 1, month, day, 12, 0, 0) - Time.Now);

        Assert.Equal(isWithin, DateTimeUtil.IsWithinDateRange(from, until));
    }

    [Fact]
    public void EightDigitDaysAreTakenApartAndOtherTextsRefused()
    {
        Assert.Equal(new DateTime(2024, 2, 29), DateTimeUtil.Convert8DateStringIntoDateTime("20240229"));
        // 2023 has no 29 February, and an impossible day gives MinValue instead of an exception.
        Assert.Equal(DateTime.MinValue, DateTimeUtil.Convert8DateStringIntoDateTime("20230229"));
        Assert.Equal(-1, DateTimeUtil.GetYearFrom8StringDate("2024022"));
        Assert.Equal("20311220", DateTimeUtil.ReplaceYear8StringDate("99991220", "2031"));
        // The years are ignored: 5 January comes before 20 December although its year is the later
        // one.
        Assert.True(DateTimeUtil.IsMonthAndDayOfStartDateBeforeEndDate8StringDate("20250105", "20241220"));
        Assert.False(DateTimeUtil.IsMonthAndDayOfStartDateBeforeEndDate8StringDate("bad", "20241220"));
    }

    [Theory]
    [InlineData("O'HARA+x@MAIL.EXAMPLE", true)]
    [InlineData("a.b@c--d.example\n", true)]
    [InlineData("a..b@mail.example", false)]
    [InlineData("a@example", false)]
    [InlineData("a@-mail.example", false)]
    [InlineData("a@mail.example\nBcc: b@mail.example", false)]
    public void MailAddressesAreChecked(string address, bool isValid) =>
        Assert.Equal(isValid, EmailHelper.IsValidEmailAddress(address));

    /// <summary>
    /// The dots count towards the limit, so 20 leaves 17 letters. At least one letter stays, even
    /// if the result then exceeds the limit. The puzzle piece takes two chars, and cutting after
    /// three would split it, so it goes entirely.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 20, "abcdefghijklmnopq...")]
    [InlineData("short", 5, "short")]
    [InlineData("", 20, "...")]
    [InlineData("puzzle", 2, "p...")]
    [InlineData("ab🧩cdef", 6, "ab...")]
    public void LongTextsAreCutBetweenCharacters(string text, int limit, string cut) =>
        Assert.Equal(cut, TextHelper.LimitString(text, limit, addDots: true));

    /// <summary>
    /// The second and fourth spaces are replaced, but a space that ends the text stays even when
    /// its turn has come.
    /// </summary>
    [Theory]
    [InlineData("a b c d e", "a b|c d|e")]
    [InlineData("a b c d ", "a b|c d ")]
    [InlineData("", "")]
    public void EverySecondSpaceIsReplaced(string text, string replaced) =>
        Assert.Equal(replaced, TextHelper.ReplaceCharacterEveryNthOccurrence(text, ' ', 2, "|"));

    [Fact]
    public void EscapesAreDecodedAndWhatIsNoneStays()
    {
        Assert.Equal(@"Café \u00g9", TextHelper.ConvertUTFCodesInString(@"Caf\u00E9 \u00g9"));
        // The second escape lies beyond the last Unicode character, U+10FFFF, and is left as it
        // was.
        Assert.Equal(@"😀 \UFFFFFFFF", TarvoToolsGeneral.ConvertUTFCodesInString(@"\U0001F600 \UFFFFFFFF"));
        Assert.Equal("Hi", TarvoToolsGeneral.RemoveUTFCodesFromString(@"Hi\U0001F600"));
    }

    [Fact]
    public void AnEnumerationIsParsedByNameOnly()
    {
        Assert.Equal(PuzzleShape.Square, EnumUtil.ParseEnum<PuzzleShape>("SQUARE"));
        // Enum.Parse alone would accept a number as text, so this refusal is the helper's own.
        Assert.Throws<ArgumentException>(() => EnumUtil.ParseEnum<PuzzleShape>("7"));
    }

    [Fact]
    public void PlacesRelativeToAScaledNodeLeadBackToTheWorld()
    {
        Start();
        var child = new Node { Offset = new Vector2(25, 0) };
        var parent = new Node { Size = new Vector2(100, 50), Scale = new Vector2(2), Children = { child } };
        World.Current.Root.Children.Add(parent);
        parent.WorldPosition = new Vector3(300, 200, 0);

        // Doubled, the parent measures 200 by 100 around (300, 200), so its left edge is at 200.
        // The child's offset of 25 becomes 50, which puts it at 350, and (350 - 200) / 200 = 0.75.
        var relative = TarvosTransformHelper.GetRelativePositionOfTransformInATransform(parent, child);

        Assert.Equal([new(200, 150), new(200, 250), new(400, 250), new(400, 150)], RectHelper.GetWorldCorners(parent));
        Assert.Equal(new Vector2(0.75f, 0.5f), relative);
        Assert.Equal(
            child.WorldPosition,
            TarvosTransformHelper.GetChildPositionBasedOnRelativePositionWithinAParentTransform(parent, relative));
    }

    [Fact]
    public void TheStopwatchAddsUpTheTimeItRan()
    {
        Start();
        var timer = new Timer();
        Assert.Equal(0, timer.ElapsedTimeInSeconds);

        timer.Start();
        Pass(TimeSpan.FromSeconds(2));
        // Starting a running timer must not begin anew. The sum is 2 + 1.5 seconds, as the 5 pass
        // while it is stopped.
        timer.Start();
        timer.Stop();
        Pass(TimeSpan.FromSeconds(5));
        timer.Start();
        Pass(TimeSpan.FromSeconds(1.5));
        Assert.Equal(3.5f, timer.ElapsedTimeInSeconds);

        timer.Reset();
        Pass(TimeSpan.FromSeconds(1));
        Assert.Equal((false, 0f), (timer.IsRunning, timer.ElapsedTimeInSeconds));

        // The countdown takes milliseconds, runs from its creation and goes below zero: 1 - 3 = -2
        // seconds.
        var countdown = new CountDownTimer(1000);
        Pass(TimeSpan.FromSeconds(3));
        Assert.Equal(TimeSpan.FromSeconds(-2), countdown.RemainingTime);
    }
}
