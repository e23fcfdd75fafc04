/*
 * Checks how a locale becomes a language and how that language then shapes capitals, fonts,
 * counted nouns and the texts on screen. Tests that depend on the chosen language start a game
 * first, as LanguageManager holds that choice as shared state. The tests of PluralRule and
 * TextTable pass the language or the text in directly and need no game. The last tests read the
 * shipped text tables themselves, so a bad translation fails here as well as bad code.
 */
namespace Orvanta.Tests.Game.Foundation;

public sealed class LanguageTests : FoundationTest
{
    /// <summary>
    /// The region is dropped, so "nl-BE" gives Dutch, and a locale without texts or an empty one
    /// gives English. The beta row opens in English in spite of its Dutch locale, and only there
    /// does the step to the next language change anything.
    /// </summary>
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
        // The element is ignored: the loop only takes as many steps as there are languages, which
        // leads full circle back to English.
        foreach (var _ in LanguageManager.Languages)
        {
            LanguageManager.SelectNextLanguage();
            Assert.All(TextTable.Load("en").Keys, key => Assert.NotNull(LanguageManager.FindTranslatedText(key)));
        }

        Assert.Equal("en", LanguageManager.LanguageCode);
        Assert.Equal("No.Such.Key", LanguageManager.GetTranslatedText("No.Such.Key"));
    }

    /// <summary>
    /// Turkish keeps its dotted and dotless i apart, and the German ß grows into two letters, which
    /// .NET's own ToUpper does not do.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "iyi kapı", "İYİ KAPI", TextFont.Turkish)]
    [InlineData("de-DE", "Größe in cm", "GRÖSSE IN CM", TextFont.Default)]
    public void CapitalsAndTheFontFollowTheLanguage(string locale, string text, string capitals, TextFont font)
    {
        Start(locale: locale);

        Assert.Equal(capitals, LanguageManager.ToUpper(text));
        Assert.Equal(font, LanguageManager.GetFontBasedOnLanguageCode());
    }

    // The form of a counted noun follows the number's last digits, not only whether it is one.
    [Theory]
    [InlineData("ru", new long[] { 1, 21, 101 }, new long[] { 2, 24, 122 }, new long[] { 5, 11, 12, 14, 100, 111 })]
    [InlineData("fr", new long[] { 0, 1 }, new long[] { 2, 24 }, new long[0])]
    [InlineData("en", new long[] { 1 }, new long[] { 0, 2, 11 }, new long[0])]
    [InlineData("ja", new long[] { 0, 1, 2, 24 }, new long[0], new long[0])]
    public void CountsChooseTheFormOfTheirLanguage(string language, long[] first, long[] second, long[] third)
    {
        // The index in this array is the expected form, so 21 must give form 0 in Russian and 11
        // form 2. An empty list passes, which lets a language with fewer forms leave the rest
        // blank.
        long[][] forms = [first, second, third];
        for (var form = 0; form < forms.Length; form++)
        {
            Assert.All(forms[form], count => Assert.Equal(form, PluralRule.FormOf(language, count)));
        }
    }

    [Fact]
    public void ArabicHasSixFormsForCounts()
    {
        // Beyond the first three, the last two digits decide: 103 and 210 end in 3 and 10 and take
        // form 3, 111 ends in 11 and takes form 4, and 100 to 102 take form 5. Zero has a form of
        // its own, but 200 does not share it.
        long[][] forms = [[0], [1], [2], [3, 10, 103, 210], [11, 24, 99, 111], [100, 101, 102, 200]];

        Assert.Equal(forms.Length, PluralRule.FormCount("ar"));
        for (var form = 0; form < forms.Length; form++)
        {
            Assert.All(forms[form], count => Assert.Equal(form, PluralRule.FormOf("ar", count)));
        }
    }

    /// <summary>
    /// In Russian 24 takes the second form for its last digit 4, 25 the third, and 121 the first,
    /// since it ends in 1 but not in 11.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", 24, "24 детали", "24 пазла")]
    [InlineData("ru-RU", 25, "25 деталей", "25 пазлов")]
    [InlineData("ru-RU", 121, "121 деталь", "121 пазл")]
    [InlineData("en-US", 24, "24 pieces", "24 puzzles")]
    public void ACountIsFilledIntoTheFormThatItTakes(string locale, int count, string pieces, string puzzles)
    {
        Start(locale: locale);

        Assert.Equal(pieces, LanguageManager.FormatCount("Pieces.Count", count));
        Assert.Equal(puzzles, LanguageManager.FormatCount("PuzzleSelection.txtPuzzles", count));
    }

    [Fact]
    public void EveryTextWithFormsForCountsHasThoseOfItsLanguage()
    {
        foreach (var language in LanguageManager.Languages)
        {
            foreach (var (key, text) in TextTable.Load(language))
            {
                // A text without the separator yields one form, which is accepted in any language.
                var forms = text.Split(PluralRule.Separator);
                Assert.True(
                    forms.Length is 1 || forms.Length == PluralRule.FormCount(language),
                    $"{language} {key} has {forms.Length} forms.");
                // A form for one or two may say its number in words; the last one, for any count, has them all.
                Assert.All(forms, form => Assert.Subset(Placeholders(forms[^1]), Placeholders(form)));
            }
        }
    }

    [Fact]
    public void TheCheckOfTheScreenFindsCutTextsKeysPlaceholdersAndEnglish()
    {
        Start(locale: "ru-RU");
        // One label for each problem in turn, and a proper Russian text last that must not be
        // reported. The fourth becomes a problem only through its width of 40.
        string[] texts =
            ["MainMenu.NewPuzzle", "{0} pieces", "New puzzle", "Hall of fame, and more", "Новый пазл"];
        var canvas = new Canvas();
        canvas.Children.Add(texts.Select((text, row) => new Label
        {
            Text = text,
            Place = Place.TopLeft(0, row * 50),
            Size = new Vector2(row == 3 ? 40 : 400, 40),
        }));
        Game.World.Root.Children.Add(canvas);
        Game.World.RunFrame();

        // Only the reason is compared: the quoted text before it and any detail in brackets after
        // it are cut away.
        Assert.Equal(
            ["shows the key MainMenu.NewPuzzle", "has a placeholder left in it", "is still in English", "is cut off"],
            TextCheck.Problems(Game).Select(problem => problem.Split("' ")[1].Split(" (")[0]));
    }

    /// <summary>
    /// A line splits at its first equals sign, so later ones belong to the text, and a # opens a
    /// comment only at the start of a line. A line without an equals sign is skipped, and a written
    /// \n becomes a real line break.
    /// </summary>
    [Fact]
    public void ATextFileHasCommentsLineBreaksAndSignsInsideTexts() => Assert.Equal(
        new Dictionary<string, string> { ["Sum"] = "1 + 1 = 2 # true", ["Lines"] = "one\ntwo" },
        TextTable.Parse("# a = comment\r\n\r\nSum = 1 + 1 = 2 # true\r\nstray\nLines=one\\ntwo"));

    // A paragraph runs the way of its first letter, so an Arabic text that opened with a Latin name would run left.
    [Fact]
    public void EveryArabicParagraphOpensWithAnArabicLetter() => Assert.All(
        TextTable.Load("ar").Where(entry => entry.Value.Any(IsArabic)).SelectMany(entry => entry.Value.Split('\n')),
        paragraph => Assert.True(IsArabic(paragraph.FirstOrDefault(char.IsLetter, 'ا')), paragraph));

    /// <summary>
    /// The block holds digits and punctuation as well as letters, so the test above picks out the
    /// first letter itself. A paragraph without any letter falls back to an Arabic one and passes.
    /// </summary>
    private static bool IsArabic(char character) => character is >= '\u0600' and <= '\u06FF';

    /// <summary>
    /// A set, so a translation may repeat or reorder its placeholders.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(match => match.Value)];
}
