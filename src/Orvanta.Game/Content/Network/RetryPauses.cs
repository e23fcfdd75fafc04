namespace Orvanta.Game.Content.Network;

/// <summary>How long to wait before trying a failed download again: each failure doubles the pause, up to a limit.</summary>
public static class RetryPauses
{
    public const float FirstSeconds = 5;
    public const float LongestSeconds = 600;

    /// <param name="failures">The failures in a row so far, at least one.</param>
    public static float After(int failures) =>
        MathF.Min(LongestSeconds, FirstSeconds * MathF.Pow(2, Math.Clamp(failures, 1, 30) - 1));
}
