namespace Orvanta.Game.Content.Downloads;

/// <summary>A category or puzzle-of-the-day pack that the site offers.</summary>
/// <param name="PrioDownload">A pack that is chosen before the others.</param>
/// <param name="WaitForDaysToDownload">The days that must have passed since the first start.</param>
public sealed record PackageListItem(
    string CatID,
    CategoryType CategoryType,
    DateTime UseFrom,
    DateTime UseUntil,
    bool ValidForThisApp,
    bool PrioDownload,
    int WaitForDaysToDownload)
{
    public bool IsOffered(CategoryType type, DateTime now) =>
        CategoryType == type && ValidForThisApp && UseFrom <= now && now <= UseUntil;
}
