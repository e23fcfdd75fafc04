namespace Orvanta.Game.Puzzles.Scoring;

/// <summary>The result of one finished puzzle.</summary>
public sealed class LeaderBoardEntry
{
    private const double TimeExponent = 1.25;
    private const double TimeWeight = 65000;
    private const double MovesExponent = 1.025;
    private const double MovesWeight = 29000;

    public int Rank { get; set; }

    public string UserId { get; set; } = "nouser";

    public string UserName { get; set; } = "noname";

    public int NrOfPieces { get; set; }

    public int Score { get; set; }

    public string FinishedDate { get; set; } = "";

    public string CountryCode { get; set; } = "";

    /// <summary>The id of the picture.</summary>
    public string PuzzleId { get; set; } = "";

    public bool UsePieceRotation { get; set; }

    /// <summary>In milliseconds.</summary>
    public int TimePlayed { get; set; }

    public int NrOfMoves { get; set; }

    /// <summary>1 for the magnetic grid, 2 for the children's grid, else 0.</summary>
    public int SnapToGridMode { get; set; }

    /// <summary>Sets <see cref="Score"/>. Every game counts as at least one second and one move.</summary>
    public void CalculateScore()
    {
        var seconds = Math.Max(1, TimeSpan.FromMilliseconds(TimePlayed).TotalSeconds);
        var forTime = Math.Pow(NrOfPieces, TimeExponent) / seconds * TimeWeight;
        var forMoves = Math.Pow(NrOfPieces, MovesExponent) / Math.Max(1, NrOfMoves) * MovesWeight;
        Score = int.CreateSaturating(Math.Round(forTime + forMoves, MidpointRounding.AwayFromZero));
    }
}
