/*
 * Stores how the player likes to play and lets other code react to changes. Most switches hand
 * their key, value and change record to Change, while the puzzle mode stores and announces by
 * itself. The lens and the last played puzzle raise callbacks held in Run, the state shared by the
 * parts of this class. Piece counts come from PieceCounts, and the player's last choice for each
 * shape is remembered only after enough finished puzzles.
 */
namespace Orvanta.Game.Foundation.Player;

// How the player likes to play.
public sealed partial class PlayerSettings
{
    internal const string MagnifyingGlassKey = "EnableMagnifyingGlass";
    internal const string SnapToGridKey = "SnapToGrid";
    internal const string SnapToGridAlternateKey = "SnapToGridAlternate";

    private const int PuzzlesBeforePieceCountIsKept = 5;

    /// <summary>
    /// Stored as the enum's number, so renumbering PuzzleMode would change the meaning of values
    /// already saved. The cast back does not check that the number is a defined mode.
    /// </summary>
    public static PuzzleMode MyPuzzleMode
    {
        get => (PuzzleMode)Preferences.GetInt("PuzzleMode", (int)PuzzleMode.MagneticGrid);
        set
        {
            Preferences.SetInt("PuzzleMode", (int)value);
            Announce(new() { PuzzleMode = (int)value });
        }
    }

    public static bool PieceRotation
    {
        get => Preferences.GetBool("AllowRotation");
        set => Change("AllowRotation", value, new() { AllowRotation = value });
    }

    public static bool DoSnapToGrid
    {
        get => Preferences.GetBool(SnapToGridKey);
        set => Change(SnapToGridKey, value, new() { DoSnapToGrid = value });
    }

    public static bool DoSnapToGridAlternate
    {
        get => Preferences.GetBool(SnapToGridAlternateKey);
        set => Change(SnapToGridAlternateKey, value, new() { DoSnapToGridAlternate = value });
    }

    public static bool IsLeftHanded
    {
        get => Preferences.GetBool("IsLeftHanded");
        set => Change("IsLeftHanded", value, new() { IsLeftHanded = value });
    }

    public static bool DoShowBackground
    {
        get => Preferences.GetBool("DoShowBackground");
        set => Change("DoShowBackground", value, new() { ShowBackground = value });
    }

    public static bool EnableSoundEffects
    {
        get => Preferences.GetBool("EnableSoundEffects", fallback: true);
        set => Change("EnableSoundEffects", value, new() { EnableSoundEffects = value });
    }

    /// <summary>Reading it, like writing it, puts the lens into the scene or takes it out.</summary>
    public static bool EnableMagnifyingGlass
    {
        // A read has effects: it updates Run and invokes MagnifyingGlassApplied, though not
        // MagnifyingGlassSwitched. Code that only wants the value should use
        // IsMagnifyingGlassEnabled.
        get => ApplyMagnifyingGlass(Preferences.GetBool(MagnifyingGlassKey));
        set
        {
            Preferences.SetBool(MagnifyingGlassKey, value);
            ApplyMagnifyingGlass(value);
            // Comes last, so that a listener finds both the stored value and Run up to date. It is
            // raised even when the value is the same as before.
            Run.MagnifyingGlassSwitched?.Invoke(value);
        }
    }

    /// <summary>The value last read or written through <see cref="EnableMagnifyingGlass"/>.</summary>
    public static bool IsMagnifyingGlassEnabled => Run.IsMagnifyingGlassEnabled;

    public static bool IsInGameTimerLabelActive
    {
        get => Preferences.GetBool("IsInGameTimerLabelActive", fallback: true);
        set => Preferences.SetBool("IsInGameTimerLabelActive", value);
    }

    public static string LastPlayedPuzzleId
    {
        get => Preferences.GetString("LastPlayedPuzzleId");
        set
        {
            Preferences.SetString("LastPlayedPuzzleId", value);
            // Raised after the write, so a handler that reads the property gets the new id.
            // Setting the same id again raises it too.
            Run.LastPlayedPuzzleChanged?.Invoke();
        }
    }

    /// <summary>
    /// Stored on every assignment, unlike the two counts per shape below, which wait for enough
    /// finished puzzles.
    /// </summary>
    public static int LastPlayedPieceCount
    {
        get => Preferences.GetInt("LastPlayedPieceCount");
        set => Preferences.SetInt("LastPlayedPieceCount", value);
    }

    /// <summary>Kept only once the player has finished a few puzzles.</summary>
    public static int? LastPlayedNumberOfPuzzlePiecesRectangle
    {
        get => Preferences.GetOptionalInt("LastPlayedNumberOfPuzzlePiecesRectangle");
        set => KeepPieceCount("LastPlayedNumberOfPuzzlePiecesRectangle", value);
    }

    /// <summary>Kept only once the player has finished a few puzzles.</summary>
    public static int? LastPlayedNumberOfPuzzlePiecesSquare
    {
        get => Preferences.GetOptionalInt("LastPlayedNumberOfPuzzlePiecesSquare");
        set => KeepPieceCount("LastPlayedNumberOfPuzzlePiecesSquare", value);
    }

    public static IReadOnlyDictionary<int, float> SnapSizes => PieceCounts.SnapSizes;

    public static int[] GetPieceCountList(PuzzleShape shape) => PieceCounts.Offered(shape, DeviceInfo.Size);

    /// <summary>
    /// Rectangle counts come first, then square ones, so the joined list is not in ascending order.
    /// No count occurs twice, as the two shapes share none.
    /// </summary>
    public static int[] GetAllPieceCountList() =>
        [.. GetPieceCountList(PuzzleShape.Rectangle), .. GetPieceCountList(PuzzleShape.Square)];

    private static bool ApplyMagnifyingGlass(bool isOn)
    {
        Run.IsMagnifyingGlassEnabled = isOn;
        Run.MagnifyingGlassApplied?.Invoke(isOn);
        return isOn;
    }

    /// <summary>
    /// Ignores null, so a count once kept can be replaced but not cleared from here. The comparison
    /// is strict: with 5 completed puzzles the choice is dropped, and with 6 it is stored.
    /// </summary>
    private static void KeepPieceCount(string key, int? pieces)
    {
        if (pieces is { } count && CompletedPuzzlesCount > PuzzlesBeforePieceCountIsKept)
        {
            Preferences.SetInt(key, count);
        }
    }
}
