using System.Text.RegularExpressions;
using Orvanta.Engine.Drawing.Text;

namespace Orvanta.Tests.Game.Foundation;

/// <summary>
/// The text files against English and against the code: each language says every English text once, with the same
/// placeholders, in characters that a font of this computer has, and English holds every key the code asks for.
/// </summary>
public sealed partial class TextFileTests
{
    // The keys that the code fills with a count; only their texts may list a form for each kind of number.
    private static readonly string[] CountedKeys =
    [
        "Pieces.Count", "MainMenu.ContinuePieces", "PuzzleSelection.txtPuzzles",
        "CategorySelection.NewCategories", "CategorySelection.NewCategory",
    ];

    private static readonly Lazy<string> Root = new(() =>
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Orvanta.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the sources.");
        }

        return folder.FullName;
    });

    public static TheoryData<string> Languages => [.. LanguageManager.Languages];

    private static string TextsFolder => Path.Combine(Root.Value, "src", "Orvanta.Game", "Texts");

    private static IReadOnlyDictionary<string, string> English => TextTable.Load("en");

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachFileSaysEveryEnglishTextOnceWithItsPlaceholdersInFontsThatExist(string language)
    {
        var path = Path.Combine(TextsFolder, $"{language}.txt");
        Assert.True(File.Exists(path), $"{language} has no text file");
        List<string> problems = [];
        var seen = new HashSet<string>();
        var lines = File.ReadAllLines(path);
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].Trim();
            if (line is "" || line.StartsWith('#'))
            {
                continue;
            }

            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, { Length: > 0 }])
            {
                problems.Add($"line {number} is no 'key = text': {line}");
            }
            else if (!seen.Add(key))
            {
                problems.Add($"line {number} repeats {key}");
            }
        }

        var texts = TextTable.Parse(File.ReadAllText(path));
        problems.AddRange(English.Keys.Except(texts.Keys).Select(key => $"{key} is missing"));
        problems.AddRange(texts.Keys.Except(English.Keys).Select(key => $"{key} is not an English key"));
        foreach (var (key, text) in texts.Where(pair => English.ContainsKey(pair.Key)))
        {
            if (!Placeholders(text).SetEquals(Placeholders(English[key])))
            {
                problems.Add($"{key} has other placeholders than in English: {text}");
            }

            var forms = text.Split(PluralRule.Separator).Length;
            if (forms > 1 && (!CountedKeys.Contains(key) || forms != PluralRule.FormCount(language)))
            {
                problems.Add($"{key} lists {forms} forms for a count: {text}");
            }
        }

        var missing = Fonts.FindMissing(string.Concat(texts.Values));
        problems.AddRange(missing.Select(rune => $"no installed font has U+{rune.Value:X4} '{rune}'"));
        Assert.True(problems.Count == 0, $"{language}.txt:\n{string.Join('\n', problems)}");
    }

    [Fact]
    public void EnglishHoldsEveryKeyTheCodeNamesAndNoKeyThatItDoesNot()
    {
        var code = string.Concat(new[] { "Orvanta.Game", "Orvanta.Desktop" }.SelectMany(project => Directory
            .EnumerateFiles(Path.Combine(Root.Value, "src", project), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText)));
        var literals = Literal().Matches(code).Select(match => match.Groups[1].Value).ToHashSet();
        var notices = Enum.GetNames<Notice>().Select(notice => $"Notice.{notice}").ToHashSet();

        // Keys that the code puts together: a toast from its notice, an empty list's advice from its title's key, a
        // tutorial's lines from its name and theirs, and the rating window's variants from theirs.
        bool IsBuilt(string key) => notices.Contains(key)
            || (key.EndsWith(".Advice", StringComparison.Ordinal) && literals.Contains(key[..^".Advice".Length]))
            || (key.Split('.') is ["Tutorial", var name, var part]
                && literals.Contains(name) && literals.Contains(part))
            || (key.StartsWith("Popup.", StringComparison.Ordinal) && literals.Contains(key["Popup.".Length..]));

        var families = English.Keys.Select(key => key.Split('.')[0]).ToHashSet();
        var unknown = literals.Where(literal => KeyLike().IsMatch(literal)
            && families.Contains(literal.Split('.')[0]) && !English.ContainsKey(literal)).ToList();
        var unused = English.Keys.Where(key => !code.Contains($"\"{key}\"", StringComparison.Ordinal) && !IsBuilt(key))
            .ToList();
        Assert.Empty(notices.Except(English.Keys));
        Assert.Empty(unknown);
        Assert.Empty(unused);
    }

    // The first screens a newcomer sees; the tour's check covers the rest of the game in every language.
    [Theory]
    [MemberData(nameof(Languages))]
    public void ANewcomersFirstScreensReadWellInEachLanguage(string language)
    {
        using var game = new HeadlessGame(new GameOptions { Locale = language, IsNewcomer = true });
        game.Run(2);
        List<string> problems = [.. TextCheck.Problems(game)];
        game.Player.Click("AcceptPolicy");
        game.Run(2);
        problems.AddRange(TextCheck.Problems(game));
        game.Player.Click("MainMenu.NewPuzzle");
        game.Run(2);
        problems.AddRange(TextCheck.Problems(game));

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("\"([^\"\\\\\\r\\n]*)\"")]
    private static partial Regex Literal();

    // A dotted name such as MainMenu.NewPuzzle, and not a file name such as Settings.xml.
    [GeneratedRegex(@"^[A-Z][A-Za-z]*(\.[A-Za-z0-9_]+)+$(?<!\.(xml|json|png|jpg|txt|list|php))")]
    private static partial Regex KeyLike();
}
