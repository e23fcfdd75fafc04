namespace Orvanta.Game.Activities;

/// <summary>A text or a picture to share, and what the desktop can do with it.</summary>
public sealed record ShareOffer(string Title, string Message, string? PicturePath = null)
{
    public required Action Copy { get; init; }

    public required Action SaveAs { get; init; }

    /// <summary>Null when there is nothing to open.</summary>
    public Action? Open { get; init; }
}
