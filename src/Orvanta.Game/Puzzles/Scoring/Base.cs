using System.Text;

namespace Orvanta.Game.Puzzles.Scoring;

/// <summary>What every request to a leaderboard service has in common.</summary>
public static class Base
{
    public const int ConnectionTimeoutSeconds = 10;

    /// <summary>Relative to the game's site, whether that is a real server or a local one.</summary>
    public static Uri GoogleCloudUrl => new("leaderboard/", UriKind.Relative);

    public static Dictionary<string, string> GetHeaders() => new() { ["Content-Type"] = "application/json" };

    public static byte[] GetPostData(string data) => Encoding.ASCII.GetBytes(data);
}
