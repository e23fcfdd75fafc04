/*
 * Holds the plain data shapes for answers about leaderboards, the hall of fame and high scores,
 * with the error codes that two of them carry.
 */
namespace Orvanta.Game.Puzzles.Scoring;

// The answers of a leaderboard service. The game sends it nothing at present.
public enum ErrorCode
{
    /// <summary>
    /// Zero is also the default of the enum, so a code that was never set reads as no error.
    /// </summary>
    NoError = 0,
    UserNameAlreadyExists = 1,
    UserNameAlreadyExistsAfter5Retries = 2,
    UserWwwErrorChangeUserName = 10,
    UserWwwErrorGenerateUserName = 11,
    UserJsonError = 20,
    UserInfoEmpty = 25,
}

/// <summary>
/// Record equality compares the list by reference, so two results with equal entries in separate
/// lists are unequal.
/// </summary>
public sealed record LeaderBoardJsonResult(
    string CurrentDate,
    int Rank,
    int TotalRowCount,
    int LeaderBoardID,
    int NrOfPieces,
    string CountryCode,
    string EndDate,
    ErrorCode ErrorCode,
    List<LeaderBoardEntry> LeaderBoardEntryList);

public sealed record HallOfFameJsonResult(
    int NrOfPieces, string CountryCode, List<LeaderBoardEntry> HallOfFameEntryList);

public sealed record NewLeaderBoardEntryResult(int Rank, int LeaderBoardID, ErrorCode ErrorCode);

public sealed record HighScore(string UserId, string UserName, int Rank, string Score, Texture? Avatar);
