using System.Xml.Linq;

namespace Orvanta.Game.Content.Catalogue;

// Reading the catalogue from its files, and writing it back.
public static partial class CategoryXmlHelper
{
    /// <summary>Reads every category that is on the device and not in the catalogue yet.</summary>
    public static void ReadCatalogue()
    {
        ReadSpecialCategoryXmlFiles();
        foreach (var file in ContentFiles.List(AppSettings.BaseFolderPacks))
        {
            if (file.EndsWith("XML", StringComparison.Ordinal)
                && !CategoryBuiltInExistsInInfoList(Path.GetFileNameWithoutExtension(file)))
            {
                AddCategoryToCategoryInfoList(file);
            }
        }

        WithdrawalList.EndPass();
    }

    /// <summary>Reads the own photos and the puzzles of the day, once.</summary>
    public static void ReadSpecialCategoryXmlFiles()
    {
        if (State.HasReadSpecialFiles)
        {
            return;
        }

        State.HasReadSpecialFiles = true;
        DownloadPackageManager.PrepareCategoryFolder();
        if (GetCategoryInfo(XmlHelper.LoadAndUpdateCustomPuzzlesXML()) is { } ownPhotos)
        {
            Categories.Add(ownPhotos);
        }

        Categories.Add(PuzzleOfTheDayManager.Instance.InitPuzzleOfTheDayCategory());
    }

    public static Routine ReadAllNormalCategoriesXmlFiles()
    {
        ReadCatalogue();
        yield return Wait.Frame;
    }

    /// <summary>A file that holds no category is deleted, so that the category is fetched again.</summary>
    public static void AddCategoryToCategoryInfoList(string fullFilename)
    {
        if (string.IsNullOrWhiteSpace(fullFilename))
        {
            return;
        }

        if (GetCategoryInfo(XmlHelper.LoadXDocument(fullFilename, showNotification: true)) is not { } category)
        {
            DownloadPackageManager.RemoveFile(fullFilename);
        }
        else if (category.CatType is not (CategoryType.CustomPuzzle or CategoryType.PuzzleOfTheDay)
            && !CategoryBuiltInExistsInInfoList(category.ID))
        {
            WithdrawalList.ApplyTo(category);
            Categories.Insert(0, category);
        }
    }

    /// <summary>Replaces a category that is in the catalogue, and with it all its puzzle records.</summary>
    public static void UpdateCategoryInfoList(XDocument? xDoc, string categoryID)
    {
        var index = Categories.FindIndex(category => category.ID == categoryID);
        if (index >= 0 && GetCategoryInfo(xDoc) is { } replacement)
        {
            Categories[index] = replacement;
        }
    }

    public static void SynchronizeCategory(CategoryType categoryType, string categoryId)
    {
        var (file, id) = categoryType == CategoryType.PuzzleOfTheDay
            ? (ContentPaths.DailyCategory, PuzzleOfTheDayManager.PuzzleOfTheDayCategoryId)
            : (DownloadPackageManager.GetFullLocalStoragePathCategoryXML(categoryId), categoryId);
        UpdateCategoryInfoList(XmlHelper.LoadXDocument(file, showNotification: true), id);
    }

    /// <summary>Null when the document holds no category.</summary>
    public static CategoryInfo? GetCategoryInfo(XDocument? categoryXml) => CategoryReader.Read(categoryXml);

    public static XDocument GetCategory(CategoryInfo categoryInfo) => CategoryWriter.Write(categoryInfo);

    public static XDocument? GetCategory(string? catID) =>
        GetCategoryInfoById(catID) is { } category ? GetCategory(category) : null;

    public static string GetYesNoFromBool(bool yesno) => yesno ? "yes" : "no";

    /// <summary>Leaves the own photos alone: their file changes only as one is added or removed.</summary>
    public static bool SaveCategoryToXML(CategoryInfo categoryInfo) =>
        categoryInfo.CatType == CategoryType.CustomPuzzle
        || XmlHelper.SaveXDocument(
            GetCategory(categoryInfo),
            DownloadPackageManager.GetFullLocalStoragePathCategoryXML(categoryInfo.ID));

    public static bool SaveCategoryToXML(string categoryId) =>
        GetCategoryInfoById(categoryId) is { } category && SaveCategoryToXML(category);

    public static XDocument? LoadCategoryXML(string categoryId)
    {
        if (GetCategoryInfoById(categoryId) is null or { CatType: CategoryType.CustomPuzzle })
        {
            return null;
        }

        var file = ContentPaths.ExistingCategory(categoryId);
        if (Files.FileExists(file))
        {
            return XmlHelper.LoadXDocument(file, showNotification: true);
        }

        Logger.Warning($"xml doesn't exist in basefolder pack, please make sure ID is correct: {file}");
        return null;
    }

    public static void MarkCategoryAsDownloaded(string categoryId)
    {
        GetCategoryInfoById(categoryId)?.PuzzleInfoList.ForEach(puzzle => puzzle.Downloaded = true);
        SaveCategoryToXML(categoryId);
    }

    /// <summary>Marks the category for the next <see cref="SaveChangedCategoriesToDisk"/>.</summary>
    public static void CategoryChanged(string catId)
    {
        if (!State.Changed.Contains(catId))
        {
            State.Changed.Add(catId);
        }
    }

    public static void SaveChangedCategoriesToDisk()
    {
        State.Changed.ForEach(categoryId => SaveCategoryToXML(categoryId));
        State.Changed.Clear();
    }

    /// <summary>Gives every puzzle of the file a download mark, and reads the category anew.</summary>
    public static void PreProcessCategoryForClassicAds(string? categoryId)
    {
        // The file is about to replace what is in memory.
        SaveChangedCategoriesToDisk();
        if (categoryId is null || LoadCategoryXML(categoryId) is not { } document
            || CategoryReader.Generic(document) is not { } generic)
        {
            return;
        }

        generic.SetElementValue("IsPreProcessed", "yes");
        var isBuiltIn = CategoryTypes.Parse(generic.TextOf("CatType")) == CategoryType.BuiltIn;
        foreach (var puzzle in document.Descendants("PuzzleInfo").Elements("PuzzleGeneric"))
        {
            if (puzzle.Element("Downloaded") is null)
            {
                puzzle.Add(new XElement("Downloaded", GetYesNoFromBool(isBuiltIn)));
            }
        }

        if (XmlHelper.SaveXDocument(document, DownloadPackageManager.GetFullLocalStoragePathCategoryXML(categoryId)))
        {
            UpdateCategoryInfoList(document, categoryId);
        }
    }
}
