namespace Orvanta.Tests.Game.Foundation;

public sealed class LanguageTests : FoundationTest
{
    [Theory]
    [InlineData(Release, "nl-BE", "nl", "nl")]
    [InlineData(Release, "pl-PL", "en", "en")]
    [InlineData(Release, "", "en", "en")]
    [InlineData(Beta, "nl-NL", "en", "ar")]
    public void TheLocaleDecidesTheLanguageAndOnlyABetaStepsOn(
        string version, string locale, string chosen, string next)
    {
        Start(version, locale);
        Assert.Equal(chosen, LanguageManager.LanguageCode);

        LanguageManager.SelectNextLanguage();
        Assert.Equal(next, LanguageManager.LanguageCode);
    }

    [Fact]
    public void EveryLanguageAnswersEveryEnglishKeyAndAnUnknownKeyIsItsOwnText()
    {
        Start(Beta);
        foreach (var _ in LanguageManager.Languages)
        {
            LanguageManager.SelectNextLanguage();
            Assert.All(TextTable.Load("en").Keys, key => Assert.NotNull(LanguageManager.FindTranslatedText(key)));
        }

        Assert.Equal("en", LanguageManager.LanguageCode);
        Assert.Equal("No.Such.Key", LanguageManager.GetTranslatedText("No.Such.Key"));
    }

    [Theory]
    [InlineData("tr-TR", "iyi kapı", "İYİ KAPI")]
    [InlineData("de-DE", "Größe in cm", "GRÖSSE IN CM")]
    public void CapitalsFollowTheLanguage(string locale, string text, string capitals)
    {
        Start(locale: locale);

        Assert.Equal(capitals, LanguageManager.ToUpper(text));
    }

    [Fact]
    public void ATextFileHasCommentsLineBreaksAndSignsInsideTexts() => Assert.Equal(
        new Dictionary<string, string> { ["Sum"] = "1 + 1 = 2 # true", ["Lines"] = "one\ntwo" },
        TextTable.Parse("# a = comment\r\n\r\nSum = 1 + 1 = 2 # true\r\nstray\nLines=one\\ntwo"));
}
