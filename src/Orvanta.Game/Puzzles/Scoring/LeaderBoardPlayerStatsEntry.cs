namespace Orvanta.Game.Puzzles.Scoring;

/// <summary>The player's standing for one piece count. Position 0 means unranked.</summary>
public sealed class LeaderBoardPlayerStatsEntry(int pieceCount)
{
    public int LeaderBoardID { get; set; }

    public int PieceCount { get; } = pieceCount;

    public int PositionThisWeek { get; set; }

    public int PositionLastWeek { get; set; }

    public int HighestPosition { get; set; }

    public int HighestScore { get; set; }

    public int BestTime { get; set; }

    public int LowestMoveCount { get; set; }

    /// <summary>Closes the week when a later leaderboard has begun.</summary>
    public void CheckForNewLeaderBoard(int leaderBoardId)
    {
        if (LeaderBoardID < leaderBoardId)
        {
            PositionLastWeek = leaderBoardId == LeaderBoardID + 1 ? PositionThisWeek : 0;
            HighestPosition = HighestPosition == 0 ? PositionThisWeek : Math.Min(HighestPosition, PositionThisWeek);
            PositionThisWeek = 0;
        }
    }
}
