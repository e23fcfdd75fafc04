/*
 * Fills the three lists (a category's puzzles, the saved games and the hall of fame) with routines
 * that yield between tiles, so that building a long list is spread over many frames. Each routine
 * clears the notice, waits a frame, points _imageContent at its own list and then adds tiles
 * through the Process methods, which put them wherever _imageContent points. The notice is set
 * last, so an empty list explains itself only when the filling is over. Both lists of games come
 * from the same overview, split by progress.
 */
namespace Orvanta.Game.Screens.Selection;

// Building the lists, a few tiles a frame.
public sealed partial class PuzzleSelectionManager
{
    /// <summary>The tiles that appear together in the first frame of a list.</summary>
    private const int FirstTiles = 9;

    /// <summary>After the first tiles, the one more that comes without a wait.</summary>
    private const int FreeTile = 10;

    /// <summary>
    /// Leaves two per cent over the measured height: a cell of 300 gives 306.
    /// </summary>
    private const float HallOfFameCellShare = 1.02f;

    private AddPhotoTile? _addPuzzleImg;

    /// <summary>The height of a hall-of-fame cell, measured once.</summary>
    public float HeightScrollrectCellHallOfFame { get; private set; }

    /// <summary>The height that a hall-of-fame cell of a square picture takes, measured at the first call.</summary>
    public float GetHeightCellBeforeEndOfFrame(Node cell)
    {
        // The height starts at 0, and anything up to 1 counts as not yet measured. The layout has
        // to run first, or the cell would have no size to read; later calls ignore their cell and
        // return the stored height.
        if (HeightScrollrectCellHallOfFame <= 1)
        {
            HallOfFame.LayOutNow();
            HeightScrollrectCellHallOfFame = cell.Size.Y * HallOfFameCellShare;
        }

        return HeightScrollrectCellHallOfFame;
    }

    /// <summary>
    /// Adds one tile to the list being filled and returns it, or returns null and adds nothing when
    /// the puzzle is missing, its shape is unknown or no list has been chosen yet.
    /// </summary>
    public PuzzleUI? ProcessImageQuellbrook(
        PuzzleInfo? puzzleInfo, bool isSaved, float progress, int pieceCount, string fileName)
    {
        if (puzzleInfo is null or { PuzzleShape: PuzzleShape.Unknown } || _imageContent is null)
        {
            return null;
        }

        var tile = new PuzzleUI { FileName = fileName };
        _imageContent.Children.Add(tile);
        tile.SetPuzzleInfo(puzzleInfo, isSaved, progress, pieceCount);
        return tile;
    }

    public void RemoveAddPuzzleButton()
    {
        // Clearing the field as well makes a second call harmless.
        _addPuzzleImg?.Destroy();
        _addPuzzleImg = null;
    }

    // Each fill takes the notice away at once, so that the last list's notice never shows over a list being built.
    private Routine FillPuzzles(string categoryID)
    {
        PuzzleList.Notice = null;
        yield return Wait.Frame;
        _imageContent = NewPuzzleImagesContent;
        PuzzleList.ScrollToTop();
        if (CategoryXmlHelper.GetCategoryInfoById(categoryID) is not { } category)
        {
            PuzzleList.Notice = Notice("PuzzleSelection.Empty", Icons.ImageMultiple);
            yield break;
        }

        var puzzles = PuzzleOrder.Of(category);
        var isOwnPhotos = category.CatType == CategoryType.CustomPuzzle;

        // Without photos the notice offers the way to add one, in place of the tile.
        if (isOwnPhotos && Menus.CurrentScreen == ScreenType.OwnPuzzleSelection && puzzles.Count > 0)
        {
            // Goes in before any photo, because UpdateCategoryContent places a new photo at index
            // 1, right behind this tile.
            ProcessAddPuzzleImage();
        }

        // Missing thumbnails are requested before the tiles are built, so the downloads do not
        // wait for the slower, frame by frame loop.
        foreach (var puzzle in puzzles.Where(puzzle => !puzzle.DownloadedThumbnail))
        {
            DownloadPackageManager.Instance.GetThumbnail(puzzle, prioDownload: true, endOfCategory: true);
        }

        InitializeCategoryDownloadPanel(_categoryInfo);
        if (category.CatType == CategoryType.PuzzleOfTheDay)
        {
            AddCurrentPuzzleOfTheDayBox();
        }

        var made = 0;
        foreach (var puzzle in puzzles)
        {
            // The player can leave the list during any of the waits below, so this is checked
            // again before each tile.
            if (!IsPuzzleListShown)
            {
                yield break;
            }

            ProcessImageQuellbrook(puzzle, isSaved: false, progress: 0, pieceCount: 0, fileName: "");
            // Waits after the 9th puzzle, not after the 10th, and after each one from the 11th on:
            // nine in the first frame, two in the next, then one a frame. Puzzles that gave no
            // tile count too.
            if (++made is FirstTiles or > FreeTile)
            {
                yield return Wait.Frame;
            }
        }

        PuzzleList.Notice = isOwnPhotos ? OwnPhotosNotice() : Notice("PuzzleSelection.Empty", Icons.ImageMultiple);
    }

    private Routine FillSavedGames()
    {
        SavedGames.Notice = null;
        Menus.GoToScreen(ScreenType.LoadPuzzle);
        yield return Wait.Frame;
        _imageContent = SavedGames.Content;
        SavedGames.ScrollToTop();
        _savedPuzzleList = [.. SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles
            .Where(game => game.Progress < PuzzleInstanceOverviewData.FinishedProgress)
            .OrderByDescending(game => game.SavedDateTimeAsDate)];
        var made = 0;
        foreach (var game in _savedPuzzleList)
        {
            // Skips a game whose category is unknown or built in, or whose picture is no longer in
            // the category.
            if (CategoryOf(game) is not { CatType: not CategoryType.BuiltIn } category
                || category.PuzzleInfoList.Find(puzzle => puzzle.ID == game.ImageID) is not { } puzzle)
            {
                continue;
            }

            if (ProcessImageQuellbrook(puzzle, true, game.Progress, game.PieceCount, game.PuzzleID) is not null)
            {
                made++;
            }

            // Waits after every second tile: at 1 the loop goes straight on, at 2 it yields. A
            // game that gave no tile leaves the count as it was.
            if (made % 2 == 0)
            {
                yield return Wait.Frame;
            }
        }

        SavedGames.Notice = Notice("PuzzleSelection.NoSavedPuzzles", Icons.ContentSave);
    }

    private Routine FillHallOfFame()
    {
        HallOfFame.Notice = null;
        yield return Wait.Frame;
        CleanUpPersonalHallOfFame();
        _imageContent = HallOfFame.Content;
        HallOfFame.ScrollToTop();
        // Takes the games exactly at FinishedProgress, while FillSavedGames takes those below it,
        // so no game appears in both lists. The latest comes first.
        var finished = SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles
            .Where(game => game.Progress == PuzzleInstanceOverviewData.FinishedProgress)
            .OrderByDescending(game => game.SavedDateTimeAsDate)
            .ToList();
        _savedPuzzleList = finished;
        var made = 0;
        foreach (var game in finished)
        {
            // A finish whose picture was never written still counts: its cell shows a trophy instead.
            if (CategoryOf(game)?.PuzzleInfoList.Find(puzzle => puzzle.ID == game.ImageID) is not { } puzzle)
            {
                continue;
            }

            if (ProcessFinishedImageQuellbrook(puzzle, game))
            {
                made++;
            }

            if (made % 2 == 0)
            {
                yield return Wait.Frame;
            }
        }

        HallOfFame.Notice = Notice("PuzzleSelection.NoFinishedPuzzles", Icons.Trophy);
    }

    /// <summary>
    /// A game stored without a category is traced through its picture's ID instead; null means that
    /// no category was found.
    /// </summary>
    private static CategoryInfo? CategoryOf(PuzzleInstanceOverviewData game) => string.IsNullOrEmpty(game.CategoryID)
        ? CategoryXmlHelper.GetCategoryInfoByPuzzleId(game.ImageID)
        : CategoryXmlHelper.GetCategoryInfoById(game.CategoryID);

    /// <summary>A notice whose advice is under the key followed by ".Advice". The list shows it while it is empty.</summary>
    private static EmptyState Notice(string key, Sprite icon) => new(icon, key, key + ".Advice") { Name = key };

    private EmptyState OwnPhotosNotice()
    {
        // Stands in for the add tile, which FillPuzzles leaves out when there are no photos, and
        // its button opens the same choice of sources.
        var notice = Notice("PuzzleSelection.NoOwnPhotos", Icons.ImagePlus);
        notice.Children.Add(new TextButton("PuzzleSelection.AddPhoto", ButtonStyle.Primary, Icons.ImagePlus)
        {
            Name = "AddPhoto",
            Clicked = OpenPictureSources,
        });
        return notice;
    }

    private void OpenPictureSources()
    {
        AudioManager.Instance.PlayAudio(AudioFile.ButtonClick);
        WindowScreenManager.Instance.OpenWindow(WindowPanel.PopupGalleryCamera);
    }

    /// <summary>
    /// The hall of fame's counterpart to ProcessImageQuellbrook; the result tells the caller
    /// whether a cell was added and should count towards the next wait.
    /// </summary>
    private bool ProcessFinishedImageQuellbrook(PuzzleInfo puzzleInfo, PuzzleInstanceOverviewData game)
    {
        if (puzzleInfo.PuzzleShape == PuzzleShape.Unknown || _imageContent is null)
        {
            return false;
        }

        var cell = new TarvosHallOfFamePuzzleImage();
        _imageContent.Children.Add(cell);
        cell.SetPuzzleInfo(puzzleInfo, game);
        return true;
    }

    private void AddCurrentPuzzleOfTheDayBox()
    {
        // Without a current puzzle, or when its tile is refused, nothing is added. Otherwise the
        // tile stands ahead of the list, since FillPuzzles calls this before its loop.
        if (PuzzleOfTheDayManager.Instance.CurrentPuzzleOfTheDay is { } today
            && ProcessImageQuellbrook(today, isSaved: false, progress: 0, pieceCount: 0, fileName: "") is { } tile)
        {
            tile.SetPuzzleOfTheDayLayout();
        }
    }

    private void ProcessAddPuzzleImage()
    {
        // The tile of an earlier fill goes first, so there is never more than one.
        RemoveAddPuzzleButton();
        _addPuzzleImg = new AddPhotoTile(OpenPictureSources);
        _imageContent?.Children.Add(_addPuzzleImg);
    }
}
