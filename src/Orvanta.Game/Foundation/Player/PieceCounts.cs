/*
 * Fixed tables for choosing a puzzle's size: the piece counts offered for a shape and a device
 * size, and the snapping range for each count. PlayerSettings passes both on and fills in the size
 * of the current device. One rule ties them: each count that Offered can return has an entry in
 * SnapSizes, so a count added to a list needs a range too. The ranges for 9, 25 and 64 belong to
 * counts that no list offers.
 */
namespace Orvanta.Game.Foundation.Player;

/// <summary>The piece counts on offer, and how generously each of them snaps.</summary>
public static class PieceCounts
{
    /// <summary>By piece count, the snapping range as a fraction of one piece's size.</summary>
    public static IReadOnlyDictionary<int, float> SnapSizes { get; } = new Dictionary<int, float>
    {
        [4] = 0.26f,
        [6] = 0.26f,
        [9] = 0.26f,
        [16] = 0.32f,
        [24] = 0.33f,
        [25] = 0.28f,
        [36] = 0.36f,
        [49] = 0.32f,
        [54] = 0.36f,
        [64] = 0.4f,
        [81] = 0.38f,
        [96] = 0.4f,
        [100] = 0.42f,
        [121] = 0.45f,
        [144] = 0.48f,
        [150] = 0.48f,
        [169] = 0.52f,
        [196] = 0.52f,
        [216] = 0.52f,
        [256] = 0.58f,
        [294] = 0.57f,
        [384] = 0.7f,
        [400] = 0.67f,
        [600] = 0.8f,
    };

    /// <summary>
    /// Each call builds a new array in ascending order. The last arm of a shape takes the device
    /// sizes not named above it: square puzzles end at 256 on a small device, but at 196 there.
    /// Rectangle counts are six times a square number, such as 150 = 6 × 25.
    /// </summary>
    public static int[] Offered(PuzzleShape shape, DeviceSize size) => (shape, size) switch
    {
        (PuzzleShape.Rectangle, DeviceSize.Large or DeviceSize.Medium) => [6, 24, 54, 96, 150, 216, 384, 600],
        (PuzzleShape.Rectangle, DeviceSize.Small) => [6, 24, 54, 96, 150, 216, 294, 384],
        (PuzzleShape.Rectangle, _) => [6, 24, 54, 96, 150, 216, 294],
        (PuzzleShape.Square, DeviceSize.Large or DeviceSize.Medium) => [4, 16, 36, 81, 121, 169, 256, 400],
        (PuzzleShape.Square, DeviceSize.Small) => [4, 16, 36, 49, 81, 100, 169, 256],
        (PuzzleShape.Square, _) => [4, 16, 36, 49, 81, 100, 144, 196],
        _ => throw new NotImplementedException($"No implementation for puzzle shape '{shape}'."),
    };
}
