namespace Orvanta.Game.Puzzles.Play;

/// <summary>
/// Writes the open game to its file: when asked, as soon as a dropped piece has come to rest, and by itself after a
/// short rest from any other change.
/// </summary>
internal sealed class PuzzleSaver(PuzzleManager manager)
{
    private const float RestSeconds = 0.2f;

    /// <summary>After a write that failed, the rest before the next try: the disk may have room again by then.</summary>
    private const float RetrySeconds = 2;

    /// <summary>Null while no save is due; below zero while a failed one waits to be tried again.</summary>
    private float? _restedSeconds;
    private bool _isChanged;
    private bool _isFinishSaved;

    /// <summary>Whether the game differs from its file. A save that fails leaves it set.</summary>
    public bool IsChanged { get => _isChanged; set => (_isChanged, _restedSeconds) = (value, value ? 0 : null); }

    public bool IsWriting { get; private set; }

    private static SaveAndLoadManager Store => SaveAndLoadManager.Instance;

    private Puzzle Puzzle => manager.Puzzle;

    private bool HasGame => Puzzle.HasActivePuzzleInstance && !manager.IsCreatingPuzzlePiecesProcess && !_isFinishSaved;

    public void Reset() => IsChanged = _isFinishSaved = false;

    public void CountRest(bool isAtRest)
    {
        if (_restedSeconds is { } rested)
        {
            _restedSeconds = isAtRest ? rested + Time.RealDelta : 0;
            if (_restedSeconds >= RestSeconds)
            {
                SaveInBackground();
            }
        }
    }

    /// <summary>
    /// A drop has come to rest, and nothing is in the hand: the moment to write, even for a player who takes the next
    /// piece before the last one lands and so never rests.
    /// </summary>
    public void CameToRest()
    {
        if (_restedSeconds is not null && manager.Hand.HeldPiece is null && !manager.Bulk.IsBusy)
        {
            SaveInBackground();
        }
    }

    public void SavePuzzleAfterFinish()
    {
        IsChanged = true;
        Save();
    }

    /// <summary>Pieces that are moving arrive first, so that each is recorded once and where it belongs.</summary>
    public void Save()
    {
        if (HasGame)
        {
            manager.Settle();
        }

        // Arriving may have finished the puzzle, and saved it.
        if (HasGame && IsChanged)
        {
            var (game, entry) = TakeRecords();
            var isSaved = Store.SaveGame(game, entry);
            _isChanged = false;
            Conclude(entry, isSaved);
        }
    }

    /// <summary>One write at a time: what changes meanwhile stays due and goes with the next.</summary>
    private void SaveInBackground()
    {
        if (HasGame && !Puzzle.IsPuzzleFinished && !IsWriting)
        {
            var (game, entry) = TakeRecords();
            Store.SaveGameInBackground(game, entry, isSaved => Conclude(entry, isSaved));
            IsWriting = true;
        }
    }

    private (PuzzleInstanceSerializable Game, PuzzleInstanceOverviewData Entry) TakeRecords()
    {
        IsChanged = false;
        var game = PuzzleSnapshot.Take(Puzzle, manager.SecondsPlayed, manager.PieceSortMode);
        return (game, PuzzleInstanceOverviewData.Of(game, Puzzle.CategoryID, Time.Now));
    }

    private void Conclude(PuzzleInstanceOverviewData entry, bool isSaved)
    {
        IsWriting = false;
        if (!isSaved)
        {
            if (entry.PuzzleID == Puzzle.ID)
            {
                _isChanged = true;
                _restedSeconds ??= -RetrySeconds;
            }
        }
        else if (entry.Progress == PuzzleInstanceOverviewData.FinishedProgress)
        {
            _isFinishSaved = true;
            Store.CompletePuzzleInstanceAndDeleteDetailedXML(entry.PuzzleID);
            RememberLastPlayed("");
        }
        else
        {
            RememberLastPlayed(entry.PuzzleID);
        }
    }

    /// <summary>
    /// The main menu's card is written at once with the save that makes it true: a pause saves the preferences before
    /// it saves the game, and the game may be killed before they are written again.
    /// </summary>
    private static void RememberLastPlayed(string id)
    {
        if (PlayerSettings.LastPlayedPuzzleId != id)
        {
            PlayerSettings.LastPlayedPuzzleId = id;
            Preferences.Save();
        }
    }
}
