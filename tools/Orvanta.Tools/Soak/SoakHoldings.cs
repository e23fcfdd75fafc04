namespace Orvanta.Tools.Soak;

/// <summary>
/// What a player would miss after a restart: the saved games, the finished puzzles, the settings, and the pieces of
/// the game on the table.
/// </summary>
internal sealed record SoakHoldings(
    SortedSet<string> Saved,
    SortedSet<string> Finished,
    SortedDictionary<string, string> Settings,
    OpenGame? Open)
{
    /// <summary>The player's own choices and counts, which the settings menus and the game keep.</summary>
    private static readonly string[] SettingKeys =
    [
        "PuzzleMode", "AllowRotation", "IsLeftHanded", "DoShowBackground", "EnableSoundEffects", "EnableMagnifyingGlass",
        "IsInGameTimerLabelActive", "BackgroundPattern", "BackgroundSolidColor", "TarvosBackgroundPattern",
        "CurrentPreviewScreenSize", "PrivacyPolicyAccepted", "CompletedPuzzlesCount", "LastPlayedPuzzleId",
    ];

    private static PuzzleManager Play => PuzzleManager.Instance;

    /// <summary>What the game holds now. The open game counts only when it is at rest and on the disk.</summary>
    public static SoakHoldings Take()
    {
        var games = SaveAndLoadManager.Instance.PuzzlesOverview.Puzzles;
        return new SoakHoldings(
            [.. games.Where(game => game.Progress < PuzzleInstanceOverviewData.FinishedProgress).Select(Describe)],
            [.. games.Where(game => game.Progress >= PuzzleInstanceOverviewData.FinishedProgress)
                .Select(game => game.PuzzleID)],
            new(SettingKeys.ToDictionary(key => key, key => Preferences.HasKey(key)
                ? $"{Preferences.GetInt(key, int.MinValue)} {Preferences.GetFloat(key, float.NaN)} {Preferences.GetString(key)}"
                : "none")),
            IsOpenGameKept ? new OpenGame(Play.Puzzle.ID, OpenGame.Pieces()) : null);
    }

    /// <summary>Why the holdings after a restart fall short of these, or null.</summary>
    public string? Missing(SoakHoldings after)
    {
        var reasons = new List<string>();
        if (Saved.Except(after.Saved).ToList() is { Count: > 0 } saved)
        {
            reasons.Add($"saved games lost: {string.Join("; ", saved)}");
        }

        if (Finished.Except(after.Finished).ToList() is { Count: > 0 } finished)
        {
            reasons.Add($"finished puzzles lost: {string.Join(", ", finished)}");
        }

        foreach (var (key, value) in Settings.Where(setting => after.Settings[setting.Key] != setting.Value))
        {
            reasons.Add($"the setting {key} went from '{value}' to '{after.Settings[key]}'");
        }

        return reasons.Count == 0 ? null : string.Join("\n", reasons);
    }

    private static bool IsOpenGameKept =>
        MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle && Play.Puzzle.HasActivePuzzleInstance
        && !Play.IsCreatingPuzzlePiecesProcess && !Play.IsPuzzleFinished && !Play.PuzzleChanged && !Play.IsSavingPuzzle
        && !Play.PiecesExistInProcessingBatch && !Play.IsHoldingPiece && Play.Puzzle.Pieces.Count > 0
        && SaveAndLoadManager.Instance.PuzzlesOverview.ContainsUnfinishedPuzzleId(Play.Puzzle.ID);

    private static string Describe(PuzzleInstanceOverviewData game) =>
        $"{game.PuzzleID} of {game.ImageID}, {game.PieceCount} pieces, {game.Progress} %";
}

/// <summary>The game on the table, as the player sees it: each piece's turn, group and place.</summary>
internal sealed record OpenGame(string Id, List<string> Places)
{
    public static List<string> Pieces()
    {
        var puzzle = PuzzleManager.Instance.Puzzle;
        return
        [
            .. puzzle.Pieces.Select(piece => $"{piece.Name} {piece.MyRotation} {piece.Placed} {piece.GroupSize()} "
                + (piece.InScrollRect
                    ? $"tray {puzzle.ScrollRectPieces.IndexOf(piece)}"
                    : $"{puzzle.Table.ToLocal(piece.WorldRect.Center):F2}")),
        ];
    }

    /// <summary>The first pieces that differ, or null.</summary>
    public string? Differences(List<string> now)
    {
        var lost = Places.Except(now).Take(3).ToList();
        return lost.Count == 0 && now.Count == Places.Count
            ? null
            : $"{Id}: {string.Join("; ", lost)} became {string.Join("; ", now.Except(Places).Take(3))}";
    }
}
