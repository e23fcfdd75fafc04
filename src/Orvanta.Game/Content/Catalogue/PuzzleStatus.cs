namespace Orvanta.Game.Content.Catalogue;

/// <summary>Where a puzzle stands as puzzle of the day. Stored by name.</summary>
public enum PuzzleStatus
{
    /// <summary>It may still be chosen.</summary>
    UnUsed = 0,

    /// <summary>The player started it, so it never returns to the pool.</summary>
    InUse = 1,
    Showed = 2,
}
