namespace Orvanta.Game.Content.Catalogue;

// A beta build may change the language while the game runs: the catalogue read so far then speaks the new one too.
public static partial class CategoryXmlHelper
{
    /// <summary>Names, titles, descriptions and places in the language of the moment, wherever the catalogue has them.</summary>
    public static void FollowLanguage()
    {
        var language = LanguageManager.LanguageCode;
        XmlHelper.BaseLanguage = language;
        foreach (var category in Categories)
        {
            category.Name = CategoryReader.ShownName(category.ID, category.CatType, names: null) is { Length: > 0 } name
                ? name
                : category.TranslationsCategory.GetValueOrDefault($"{language}:Name") ?? category.Name;
            foreach (var puzzle in category.PuzzleInfoList)
            {
                puzzle.Title = puzzle.Translations.GetValueOrDefault($"{language}:Title") ?? puzzle.Title;
                puzzle.Description = puzzle.Translations.GetValueOrDefault($"{language}:Description") ?? puzzle.Description;
                puzzle.Location = puzzle.Locations.GetValueOrDefault($"{language}:Location") ?? puzzle.Location;
            }
        }
    }
}
