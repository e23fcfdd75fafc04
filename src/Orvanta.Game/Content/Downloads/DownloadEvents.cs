namespace Orvanta.Game.Content.Downloads;

/// <summary>What the downloads have to tell the screens.</summary>
public sealed class DownloadEvents
{
    /// <summary>A category's basic package has been added to the catalogue.</summary>
    public event Action<CategoryInfo>? CategoryAdded;

    /// <summary>True as a basic package starts, and false once the search for categories has ended.</summary>
    public event Action<bool>? CategoriesArriving;

    /// <summary>A puzzle's record has changed; with the bytes of its thumbnail when that is what arrived.</summary>
    public event Action<PuzzleInfo, byte[]?>? PuzzleChanged;

    /// <summary>A puzzle's picture is now on the device.</summary>
    public event Action<PuzzleInfo>? PictureArrived;

    /// <summary>The download of all pictures of a category has begun.</summary>
    public event Action<CategoryInfo>? WholeCategoryStarted;

    internal void RaiseCategoryAdded(CategoryInfo category) => CategoryAdded?.Invoke(category);

    internal void RaiseCategoriesArriving(bool areArriving) => CategoriesArriving?.Invoke(areArriving);

    internal void RaisePuzzleChanged(PuzzleInfo puzzle, byte[]? thumbnail = null) =>
        PuzzleChanged?.Invoke(puzzle, thumbnail);

    internal void RaisePictureArrived(PuzzleInfo puzzle) => PictureArrived?.Invoke(puzzle);

    internal void RaiseWholeCategoryStarted(CategoryInfo category) => WholeCategoryStarted?.Invoke(category);
}
