namespace Orvanta.Tests.Game.Screens.Road;

/// <summary>What a new player meets first: the same in every game on a fresh folder.</summary>
internal static class Road
{
    /// <summary>The categories that the site offers.</summary>
    public const int SiteCategories = 5;

    /// <summary>The first category of the catalogue from the site.</summary>
    public static CategoryInfo FirstCategory(HeadlessGame game)
    {
        game.RunUntil(() => Categories().Any());
        return Categories().First();

        static IEnumerable<CategoryInfo> Categories() => CategoryXmlHelper.CategoryInfoList
            .Where(category => category.CatType == CategoryType.Remote && category.PuzzleInfoList.Count > 0);
    }
}
