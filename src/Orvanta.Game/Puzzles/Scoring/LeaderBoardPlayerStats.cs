using System.Text.Json;

namespace Orvanta.Game.Puzzles.Scoring;

/// <summary>The player's standing on the weekly leaderboards, kept as JSON in the preferences.</summary>
public sealed class LeaderBoardPlayerStats
{
    public List<LeaderBoardPlayerStatsEntry> LeaderBoardPlayerStatsEntryList { get; set; } = [];

    public static LeaderBoardPlayerStats GetStatistics() =>
        (PlayerSettings.LeaderBoardPlayerStats is { Length: > 0 } json
            ? JsonSerializer.Deserialize<LeaderBoardPlayerStats>(json)
            : null) ?? new LeaderBoardPlayerStats();

    public LeaderBoardPlayerStatsEntry? GetByPieceCount(int pieceCount) =>
        LeaderBoardPlayerStatsEntryList.Find(entry => entry.PieceCount == pieceCount);

    public void CheckEndOfLeaderBoard(int leaderBoardId) =>
        LeaderBoardPlayerStatsEntryList.ForEach(entry => entry.CheckForNewLeaderBoard(leaderBoardId));
}
