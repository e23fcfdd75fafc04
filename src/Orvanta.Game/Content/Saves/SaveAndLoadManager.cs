using System.Text.Json;

namespace Orvanta.Game.Content.Saves;

/// <summary>
/// Keeps the saved games: an overview of all of them, and a file for each game in progress. A failed save leaves the
/// overview as it was, and is shown to the player once for each run of failures.
/// </summary>
public sealed partial class SaveAndLoadManager : Singleton<SaveAndLoadManager>
{
    public const string SAVED_PUZZLE_OVERVIEW = "puzzleInstances";

    private PuzzleInstanceOverviewSerializable? _overview;
    private (Task<bool> Write, Action<bool> Finish)? _backgroundSave;
    private bool _isFailureShown;

    public PuzzleInstanceOverviewSerializable PuzzlesOverview => _overview ??= OpenSaveFolder();

    private List<PuzzleInstanceOverviewData> Games => PuzzlesOverview.Puzzles;

    /// <summary>
    /// Null without a file, and for a finished game. A damaged file is shown to the player, and gives an empty record
    /// or null.
    /// </summary>
    public PuzzleInstanceSerializable? LoadPuzzle(string? puzzleID)
    {
        FinishBackgroundSave();
        if (SaveFiles.Find(puzzleID) is not { } path)
        {
            return null;
        }

        // A finished game's file is left only when it could not be deleted, or when its entry could not be written
        // as finished: it is no game to go on with, and goes now.
        var isFinished = IsFinished(puzzleID!);
        var game = isFinished ? null : SaveFiles.ReadGame(puzzleID!);
        if (isFinished || (game is not null && IsFinished(game)))
        {
            CompletePuzzleInstanceAndDeleteDetailedXML(puzzleID);
            return null;
        }

        if (game is null)
        {
            StorageNotices.LoadingFailed();
            return SaveFiles.IsJson(path) ? new PuzzleInstanceSerializable() : null;
        }

        return game;
    }

    public bool IsPuzzleIdTaken(string puzzleID) =>
        Games.Exists(game => game.PuzzleID == puzzleID) || SaveFiles.Find(puzzleID) is not null;

    /// <summary>Writes the game and then its overview entry. True when both are on the disk.</summary>
    public bool SaveGame(PuzzleInstanceSerializable game, PuzzleInstanceOverviewData entry) =>
        Conclude(PrepareSave(game, entry)(), entry);

    /// <summary>
    /// <see cref="SaveGame"/> without making a frame wait for the disk. The callback runs on the main thread, at the
    /// latest as the next operation on saved games begins.
    /// </summary>
    public void SaveGameInBackground(
        PuzzleInstanceSerializable game, PuzzleInstanceOverviewData entry, Action<bool> whenDone)
    {
        var write = PrepareSave(game, entry);
        _backgroundSave = (Jobs.Run(write), isSaved => whenDone(Conclude(isSaved, entry)));
    }

    /// <summary>With <paramref name="saveAsJson"/> the game goes to the preferences, as in older versions.</summary>
    public bool SaveCurrentPuzzle(string puzzleID, PuzzleInstanceSerializable detailedData, bool saveAsJson)
    {
        FinishBackgroundSave();
        var json = SaveJson.Write(detailedData);
        if (!saveAsJson && !PuzzleInstanceSerializable.SaveAndEncryptToDisk(puzzleID, json))
        {
            return Report(isSaved: false);
        }

        PuzzleInstanceSerializable.SaveToPlayerPrefs(saveAsJson ? json : "");
        return true;
    }

    /// <inheritdoc cref="SaveCurrentPuzzle"/>
    public bool SaveCurrentPuzzleOverview(PuzzleInstanceOverviewData overviewData, bool saveAsJson)
    {
        FinishBackgroundSave();
        if (saveAsJson)
        {
            PuzzleInstanceOverviewData.SaveToPlayerPrefs(SaveJson.Write(overviewData));
            return true;
        }

        return Conclude(OverviewFile.Save(GamesWith(overviewData)), overviewData);
    }

    /// <summary>A finished game keeps only its overview entry.</summary>
    public void CompletePuzzleInstanceAndDeleteDetailedXML(string? puzzleID)
    {
        FinishBackgroundSave();
        if (SaveFiles.Find(puzzleID) is not null && Games.Find(game => game.PuzzleID == puzzleID) is { } entry)
        {
            entry.Progress = PuzzleInstanceOverviewData.FinishedProgress;
            if (Report(OverviewFile.Save(Games)))
            {
                SaveFiles.Delete(entry.PuzzleID);
            }
        }
    }

    /// <summary>Deletes a game in progress, even one that has lost its file. A finished game's entry stays.</summary>
    public void DeleteSaveGame(string puzzleID)
    {
        FinishBackgroundSave();
        if (SaveFiles.Find(puzzleID) is null && !PuzzlesOverview.ContainsUnfinishedPuzzleId(puzzleID))
        {
            return;
        }

        SaveFiles.Delete(puzzleID);
        Games.RemoveAll(game =>
            game.PuzzleID == puzzleID && game.Progress < PuzzleInstanceOverviewData.FinishedProgress);
        Report(OverviewFile.Save(Games));
        if (PlayerSettings.LastPlayedPuzzleId == puzzleID)
        {
            PlayerSettings.LastPlayedPuzzleId = "";
        }
    }

    /// <summary>Moves a game that an older version kept in the preferences into files.</summary>
    public void ProcessSavedGameFromPlayerPrefs()
    {
        if (PlayerSettings.SaveGameJson is not { Length: > 0 } json)
        {
            return;
        }

        try
        {
            var game = SaveJson.ReadGame(json);
            var entry = PlayerSettings.SaveGameOverviewJson is { Length: > 0 } entryJson
                ? SaveJson.ReadEntry(entryJson)
                : PuzzleInstanceOverviewData.Of(game, categoryId: "", Time.Now);
            SaveGame(game, entry);
        }
        catch (JsonException failure)
        {
            Logger.Warning($"The game in the preferences cannot be read: {failure.Message}");
            PlayerSettings.SaveGameJson = PlayerSettings.SaveGameOverviewJson = "";
        }
    }

    public Routine LoadSaveGameFromPlayerPrefs()
    {
        yield return Wait.Frame;
        ProcessSavedGameFromPlayerPrefs();
    }

    public List<PuzzleInstanceOverviewData> GetSavedPuzzleListByImageId() => [.. Games];

    /// <summary>Shows the message only when it mentions the given text, in any case.</summary>
    public void ShowErrorNotification(string title, string message, string needsToContainString)
    {
        if (message.Contains(needsToContainString, StringComparison.OrdinalIgnoreCase))
        {
            StorageNotices.Instance.Show(title, message);
        }
    }

    /// <summary>
    /// A game that an older version kept in the preferences is moved into files at once: until then no list shows it,
    /// and the player could never reach it.
    /// </summary>
    protected override void OnCreate()
    {
        _overview ??= OpenSaveFolder();
        ProcessSavedGameFromPlayerPrefs();
    }

    protected override void OnFrame()
    {
        if (_backgroundSave is { Write.IsCompleted: true })
        {
            FinishBackgroundSave();
        }
    }

    protected override void OnQuit() => FinishBackgroundSave();

    private static PuzzleInstanceOverviewSerializable OpenSaveFolder()
    {
        // Without this install's pass phrase nothing in the folder can be read: it is sought in the copies of the
        // preferences that were set aside, and failing that the folder is kept aside, for the player to take back.
        if (Encryption.EncryptionKey.Length == 0 && !Encryption.RecoverPassPhrase(SaveFiles.OpensAny)
            && SaveFiles.SetAside() is { } kept)
        {
            Logger.Notice($"The saved games cannot be read without the lost pass phrase, and were moved to {kept}.");
            StorageNotices.Instance.Show(
                LanguageManager.GetTranslatedText("General.Error"),
                LanguageManager.Format("General.Error.SavesKept", kept));
        }

        ContentFiles.Try(SaveFiles.Folder, Files.CreateDirectory);
        return OverviewFile.Load();
    }

    private static bool IsFinished(PuzzleInstanceSerializable game) =>
        PuzzleInstanceOverviewData.Of(game, categoryId: "", Time.Now).Progress
        >= PuzzleInstanceOverviewData.FinishedProgress;

    private bool IsFinished(string puzzleID) => Games.Exists(game =>
        game.PuzzleID == puzzleID && game.Progress >= PuzzleInstanceOverviewData.FinishedProgress);

    private Func<bool> PrepareSave(PuzzleInstanceSerializable game, PuzzleInstanceOverviewData entry)
    {
        FinishBackgroundSave();

        // The records are copies that nothing else changes, so a worker may serialise and encipher them.
        var passPhrase = Encryption.GetPassPhrase();
        var games = GamesWith(entry);
        return () => SaveFiles.SaveAndEncryptToDisk(game.PuzzleID, () => SaveJson.Write(game), passPhrase)
            && OverviewFile.Write(games, passPhrase);
    }

    private List<PuzzleInstanceOverviewData> GamesWith(PuzzleInstanceOverviewData entry) =>
        [.. Games.Where(game => game.PuzzleID != entry.PuzzleID), entry];

    private bool Conclude(bool isSaved, PuzzleInstanceOverviewData entry)
    {
        if (isSaved)
        {
            PuzzlesOverview.Puzzles = GamesWith(entry);
            PlayerSettings.SaveGameJson = PlayerSettings.SaveGameOverviewJson = "";
        }

        return Report(isSaved);
    }

    private bool Report(bool isSaved)
    {
        if (!isSaved && !_isFailureShown)
        {
            StorageNotices.SavingFailed();
        }

        _isFailureShown = !isSaved;
        return isSaved;
    }

    /// <summary>Waits for it if need be, so that an older state never lands on top of a newer one.</summary>
    private void FinishBackgroundSave()
    {
        if (_backgroundSave is var (write, finish))
        {
            _backgroundSave = null;
            finish(write.Result);
        }
    }
}
