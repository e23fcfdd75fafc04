namespace Orvanta.Game.Content.Catalogue;

/// <summary>Stored by name in the category files.</summary>
public enum CategoryType
{
    /// <summary>Its package brings the pictures along.</summary>
    BuiltIn = 0,
    PuzzleOfTheDay = 1,

    /// <summary>The player's own photos.</summary>
    CustomPuzzle = 2,

    /// <summary>Its thumbnails and pictures are fetched one by one.</summary>
    Remote = 3,

    /// <summary>Announced by the package list, but not on the device yet.</summary>
    PlaceHolder = 4,
    Unknown = 5,
}

public static class CategoryTypes
{
    /// <summary>Ignores case; Unknown for a text that names no member.</summary>
    public static CategoryType Parse(string? name) =>
        name is [var first, ..] && char.IsLetter(first)
        && Enum.TryParse<CategoryType>(name, ignoreCase: true, out var type)
        && type.ToString().Length == name.Length
            ? type
            : CategoryType.Unknown;
}
