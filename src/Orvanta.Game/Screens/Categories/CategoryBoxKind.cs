namespace Orvanta.Game.Screens.Categories;

/// <summary>The boxes of the category grid, each with its own look and its own button.</summary>
public enum CategoryBoxKind
{
    /// <summary>A category of the catalogue, with its cover.</summary>
    Catalogue,

    /// <summary>A category that is on its way; it cannot be opened yet.</summary>
    Placeholder,
    OwnPhotos,
    PuzzleOfTheDay,

    /// <summary>Starts a puzzle drawn at random.</summary>
    Random,

    /// <summary>Asks for the categories outside the current theme.</summary>
    MoreCategories,
}
