namespace Orvanta.Game.Content.Saves;

/// <summary>The file that lists every saved and finished game.</summary>
internal static class OverviewFile
{
    private const string Name = SaveAndLoadManager.SAVED_PUZZLE_OVERVIEW;

    /// <summary>A damaged file is set aside, and the games in progress are listed anew from their own files.</summary>
    public static PuzzleInstanceOverviewSerializable Load()
    {
        var path = SaveFiles.Find(Name);
        if (path is not null && SaveFiles.ReadOverview(Name) is { } stored)
        {
            return stored;
        }

        List<PuzzleInstanceOverviewData> games =
        [
            .. SaveFiles.Games.Select(Describe).OfType<PuzzleInstanceOverviewData>()
                .OrderBy(game => game.SavedDateTimeAsDate),
        ];
        if (path is not null)
        {
            StorageNotices.LoadingFailed();
            if (ContentFiles.TrySetAside(path))
            {
                Save(games);
            }
        }

        return new PuzzleInstanceOverviewSerializable { Puzzles = games };
    }

    /// <inheritdoc cref="SerializableBase.SaveJSON"/>
    public static bool Save(List<PuzzleInstanceOverviewData> games) =>
        PuzzleInstanceOverviewSerializable.Save(
            Name, SaveJson.Write(new PuzzleInstanceOverviewSerializable { Puzzles = games }));

    /// <inheritdoc cref="SaveFiles.SaveAndEncryptToDisk"/>
    public static bool Write(List<PuzzleInstanceOverviewData> games, string? passPhrase) =>
        SaveFiles.SaveAndEncryptToDisk(
        Name, () => SaveJson.Write(new PuzzleInstanceOverviewSerializable { Puzzles = games }), passPhrase);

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
}
