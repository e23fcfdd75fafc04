namespace Orvanta.Game.Popups.Settings;

/// <summary>What a settings menu offers. The menu of the menu screens and the one over the board differ only in this.</summary>
public sealed record SettingsMenuContent(WindowPanel Window, string TitleKey)
{
    /// <summary>Over the menu screens: the options, and the ways to the settings screen, the maker and the forms.</summary>
    public static SettingsMenuContent General { get; } =
        new(WindowPanel.GeneralSettingsMenu, "Settings.Title")
        {
            OffersAdsChoice = true,
            OffersLinks = true,
            DecreaseMaxScaleWhenBannerActive = true,
        };

    /// <summary>Over the board: the options, the bulk moves of pieces, the mat and the table.</summary>
    public static SettingsMenuContent InGame { get; } =
        new(WindowPanel.InGameSettingsMenu, "Settings.InGameTitle") { OffersPieceMoves = true, OffersBoard = true };

    public bool OffersAdsChoice { get; init; }

    /// <summary>On a wide screen the menu opens a little smaller, so that it keeps clear of the banner below.</summary>
    public bool DecreaseMaxScaleWhenBannerActive { get; init; }

    /// <summary>Rating, the contact form, the support e-mail, feedback, the web site, the profile, more settings.</summary>
    public bool OffersLinks { get; init; }

    public bool OffersPieceMoves { get; init; }

    /// <summary>The mat's patterns and colours, and the way to the table's backgrounds.</summary>
    public bool OffersBoard { get; init; }
}
