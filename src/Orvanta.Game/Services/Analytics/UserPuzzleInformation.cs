/*
 * Carries, for one game, the values that describe the puzzle and one flag for each tracked
 * feature. The texts start empty and the flags false, so a new instance stands for a game in which
 * nothing has been noted yet. The class only stores what its callers set; the one rule it holds is
 * the static mapping from a game's options to the text for how it was started.
 */
namespace Orvanta.Game.Services.Analytics;

public sealed partial class AnalyticsHandler
{
    /// <summary>What is known of the game being played, and which features the player has used in it.</summary>
    public sealed class UserPuzzleInformation
    {
        public string CategoryID { get; set; } = "";

        public string Pieces { get; set; } = "";

        public string PuzzleID { get; set; } = "";

        public string PuzzleMode { get; set; } = "";

        public string StartedReason { get; set; } = "";

        /// <summary>Real seconds since the app started.</summary>
        public float StartTime { get; set; }

        public bool ChangedBackground { get; set; }

        public bool UsedAllPiecesToBoard { get; set; }

        public bool UsedAllPiecesToScrollrect { get; set; }

        public bool UsedBackgroundPreview { get; set; }

        public bool UsedEdgeButton { get; set; }

        public bool UsedEdgePiecesToBoard { get; set; }

        public bool UsedMagnifyingGlass { get; set; }

        public bool UsedPreviewWindow { get; set; }

        public bool UsedTimePiecesToggle { get; set; }

        public bool UsedZoom { get; set; }

        /// <summary>
        /// The order of the arms matters: a saved game is tested first, so a resumed custom puzzle
        /// gives "SavedPuzzle" and not "NewCustomPuzzle". A null puzzleInfo matches no category
        /// pattern, so a new game without one ends at "NewPuzzle".
        /// </summary>
        public static string StartReasonOf(PuzzleOptions options) => options switch
        {
            { IsNewPuzzle: false } => "SavedPuzzle",
            { puzzleInfo.CatType: CategoryType.CustomPuzzle } => "NewCustomPuzzle",
            { puzzleInfo.CatType: CategoryType.PuzzleOfTheDay } => "NewPODPuzzle",
            _ => "NewPuzzle",
        };
    }
}
