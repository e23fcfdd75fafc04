namespace Orvanta.Game.Screens;

/// <summary>What the window hub does around a window's opening and closing, besides the standard steps.</summary>
[Flags]
public enum WindowTraits
{
    None = 0,

    /// <summary>Shown beside the other windows: it closes none, is never current, raises no event, plays no sound.</summary>
    Companion = 1 << 0,

    /// <summary>Opening closes only the current window, with its animation, instead of every window.</summary>
    ClosesCurrentOnly = 1 << 1,

    /// <summary>Without internet the no-internet window opens instead.</summary>
    NeedsInternet = 1 << 2,

    /// <summary>The stopwatch stands and pieces cannot be played while it is open.</summary>
    PausesPlay = 1 << 3,

    /// <summary>The play screen's buttons do not answer while it is open.</summary>
    HidesPlayButtons = 1 << 4,

    /// <summary>The tray cannot be scrolled while it is open.</summary>
    BlocksTray = 1 << 5,

    /// <summary>The menu screens beneath take no pointer while it is open.</summary>
    LocksTouches = 1 << 6,

    /// <summary>Opens with its sound even when asked to be silent.</summary>
    AlwaysSounds = 1 << 7,

    /// <summary>Opens and closes without a sound.</summary>
    Silent = 1 << 8,

    /// <summary>Leaves at once, without a closing animation.</summary>
    HidesInstantly = 1 << 9,

    /// <summary>A close soon after its opening is refused, so that the press that opened it cannot close it.</summary>
    Deferred = 1 << 10,

    /// <summary>Stays when every window is closed; only its own answer closes it.</summary>
    SurvivesCloseAll = 1 << 11,

    /// <summary>A tutorial's window: the screen is Tutorial while it is open.</summary>
    Tutorial = 1 << 12,

    /// <summary>The banner's backdrop on the play screen lies behind the window while it is open.</summary>
    CoversBanner = 1 << 13,

    /// <summary>Banners come back as it closes.</summary>
    RestoresBanners = 1 << 14,

    /// <summary>Opens only for a signed-in player; others are asked to sign in first.</summary>
    NeedsSignIn = 1 << 15,
}
