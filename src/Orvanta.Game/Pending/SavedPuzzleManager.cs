/*
 * Reports 0 percent finished for a category without looking at it.
 */
namespace Orvanta.Game.Pending;

public static class SavedPuzzleManager
{
    public static int GetPuzzlesFinishedInCategoryPercentage(CategoryInfo category) => 0;
}
