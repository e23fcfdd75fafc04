namespace Orvanta.Game.Content.Downloads;

/// <summary>Who is downloading. Of the first four, each gives way to those after it.</summary>
public enum DownloadStream
{
    POD = 0,
    CategoryBasics = 1,
    ThumbnailIndividual = 2,
    PuzzleIndividual = 3,
    Other = 4,
}
