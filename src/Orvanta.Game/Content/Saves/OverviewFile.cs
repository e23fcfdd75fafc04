using System.Text;

namespace Orvanta.Game.Content.Saves;

/// <summary>
/// The file that lists every saved and finished game, and a second copy of it written after it, since a finished
/// game is kept nowhere else.
/// </summary>
internal static class OverviewFile
{
    private const string Name = SaveAndLoadManager.SAVED_PUZZLE_OVERVIEW;
    private const string CopyExtension = ".copy";

    private static string CopyPath => $"{SaveFiles.Folder}/{Name}{CopyExtension}";

    /// <summary>
    /// A damaged file is set aside, and its copy and the games in progress list the games anew. One that cannot be
    /// opened is left as it is; without a copy to stand in for it, it is not written over until the next start.
    /// </summary>
    public static PuzzleInstanceOverviewSerializable Load()
    {
        PerGame<Hold>.Value.IsHeld = false;
        var path = SaveFiles.Find(Name);
        if (path is not null && SaveFiles.ReadOverview(Name) is { } stored)
        {
            return stored;
        }

        var copy = SerializableBase.ReadJson(CopyPath, SaveJson.ReadOverview)?.Puzzles;
        List<PuzzleInstanceOverviewData> games =
        [
            .. copy ?? [],
            .. SaveFiles.Games.Where(id => copy?.Exists(game => game.PuzzleID == id) != true)
                .Select(Describe).OfType<PuzzleInstanceOverviewData>().OrderBy(game => game.SavedDateTimeAsDate),
        ];
        if (path is not null)
        {
            StorageNotices.LoadingFailed();
        }

        if (path is not null && ContentFiles.IsUnreadable(path))
        {
            Logger.Warning($"{path} cannot be opened, and is left as it is.");
            PerGame<Hold>.Value.IsHeld = copy is null;
        }
        else if (path is not null && ContentFiles.TrySetAside(path))
        {
            Save(games);
        }

        return new PuzzleInstanceOverviewSerializable { Puzzles = games };
    }

    /// <inheritdoc cref="SerializableBase.SaveJSON"/>
    public static bool Save(List<PuzzleInstanceOverviewData> games) => Write(games, Encryption.GetPassPhrase());

    /// <summary>Serialises, enciphers and writes both copies wherever it runs; true when both are on the disk.</summary>
    public static bool Write(List<PuzzleInstanceOverviewData> games, string? passPhrase)
    {
        if (PerGame<Hold>.Value.IsHeld)
        {
            return false;
        }

        var json = SaveJson.Write(new PuzzleInstanceOverviewSerializable { Puzzles = games });
        var cipher = Encryption.EncryptV2(json, passPhrase);
        return SerializableBase.Write(Name, cipher)
            && ContentFiles.TryWrite(CopyPath, Encoding.UTF8.GetBytes(cipher!));
    }

    private static PuzzleInstanceOverviewData? Describe(string puzzleId)
    {
        if (SaveFiles.Find(puzzleId) is not { } path || SaveFiles.ReadGame(puzzleId) is not { } game
            || game.PuzzleID != puzzleId || !game.IsPlayable())
        {
            return null;
        }

        var categoryId = CategoryXmlHelper.GetCategoryInfoByPuzzleId(game.ImageID)?.ID ?? "";
        var saved = TimeZoneInfo.ConvertTime(Files.GetLastWriteTimeUtc(path), Host.Clock.LocalTimeZone);
        return PuzzleInstanceOverviewData.Of(game, categoryId, saved);
    }

    /// <summary>Set while the overview could not be opened and nothing else holds what it lists.</summary>
    private sealed class Hold
    {
        public bool IsHeld { get; set; }
    }
}
