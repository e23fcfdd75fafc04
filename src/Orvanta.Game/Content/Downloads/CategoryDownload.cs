/*
 * Records for each category how far its download has come; SetState finds or creates the entry in
 * CategoryDownloadList, changes it and stores the list.
 */
using System.Text.Json.Serialization;

namespace Orvanta.Game.Content.Downloads;

/// <summary>Stored by name.</summary>
public enum CategoryDownloadState
{
    ReadyForDownload = 0,
    BeingDownloaded = 1,
    FailedDownloading = 2,
    Downloaded = 3,
}

/// <summary>How far the download of all pictures of a category has come. It outlives the run.</summary>
public sealed class CategoryDownload
{
    public string Id { get; set; } = "";

    public string StateString { get; set; } = "";

    [JsonIgnore]
    public CategoryDownloadState State
    {
        // Empty or unknown text reads as ReadyForDownload, the zero value.
        get => Enum.TryParse<CategoryDownloadState>(StateString, ignoreCase: true, out var state) ? state : default;
        set => StateString = value.ToString();
    }

    public static CategoryDownload SetState(string categoryId, CategoryDownloadState state)
    {
        var list = CategoryDownloadList.GetList();
        var entries = list.CategoryList.FindAll(entry => entry.Id == categoryId);
        if (entries.Count == 0)
        {
            entries.Add(new CategoryDownload { Id = categoryId });
            // FindAll returned a separate list, so the new entry has to join the stored one too.
            list.CategoryList.Add(entries[0]);
        }

        // Entries that share an id are kept in step.
        entries.ForEach(entry => entry.State = state);
        list.Store();
        return entries[^1];
    }
}
