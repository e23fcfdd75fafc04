/*
 * Reads and writes the download states of whole categories, which are kept as JSON text in the
 * player settings. Each query parses that text anew through GetList, so callers share no list. A
 * change to a list is lost unless Store is called on that same list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Content.Downloads;

/// <summary>The stored states of the downloads of whole categories.</summary>
public sealed class CategoryDownloadList
{
    public List<CategoryDownload> CategoryList { get; set; } = [];

    /// <summary>Empty when nothing is stored, or nothing readable.</summary>
    public static CategoryDownloadList GetList()
    {
        try
        {
            var list = PlayerSettings.CategoryDownloadStateJson is { Length: > 0 } json
                ? JsonSerializer.Deserialize(json, CategoryDownloadJson.Default.CategoryDownloadList)
                : null;
            // Respecting nullable annotations makes a null CategoryList fail with a JsonException,
            // but does not reach the list's elements, so null entries are taken out here before
            // Find reads their Id.
            list?.CategoryList.RemoveAll(entry => entry is null);
            return list ?? new CategoryDownloadList();
        }
        catch (JsonException)
        {
            return new CategoryDownloadList();
        }
    }

    public static CategoryDownload[] GetListArray() => [.. GetList().CategoryList];

    public static CategoryDownload? GetCategoryDownload(string categoryId) =>
        GetList().CategoryList.Find(entry => entry.Id == categoryId);

    public static bool GetStatus(string categoryId, CategoryDownloadState status) =>
        GetCategoryDownload(categoryId)?.State == status;

    internal void Store() => PlayerSettings.CategoryDownloadStateJson =
        JsonSerializer.Serialize(this, CategoryDownloadJson.Default.CategoryDownloadList);
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(CategoryDownloadList))]
internal sealed partial class CategoryDownloadJson : JsonSerializerContext;
