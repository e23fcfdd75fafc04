/*
 * Pictures the category list at its top, at its end and with the bar for new categories.
 */
namespace Orvanta.Tools.Tour;

/// <summary>The category screen scrolled to its end, and with the new-categories bar.</summary>
public sealed class CategoriesWalk : Walk
{
    private const int CatalogueCategories = 5;

    protected override void Go()
    {
        Game.RunUntil(() => CategoryXmlHelper.NumberOfCategories() >= CatalogueCategories, 60);
        Player.Click("MainMenu.NewPuzzle");
        // Waits for three boxes beyond the catalogue's five, so at least eight.
        Game.RunUntil(() => CategoryManager.Instance.Grid.Boxes.Count() >= 3 + CatalogueCategories);
        Picture("categories");

        var list = CategoryManager.Instance.View.List.View;
        Player.Wheel(list.WorldRect.Center, -10);
        Picture("categories-end");

        CategoryManager.Instance.NumberOfNewCategories = 2;
        // The wheel left the list at its end, so it returns to the start.
        list.Position = 0;
        Picture("categories-new");
        Player.Click("CloseNewCategories");
    }
}
