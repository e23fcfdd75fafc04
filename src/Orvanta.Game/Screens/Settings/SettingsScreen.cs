/*
 * Offers two check boxes that write to PlayerSettings the moment they are toggled, so there is no
 * save step and nothing to undo on leaving. ShowStoredChoices copies the other way, from the
 * settings to the boxes. The back button hands over to SettingsManager, which returns to the
 * previous screen if that is still active and otherwise goes to the main menu.
 */
namespace Orvanta.Game.Screens.Settings;

/// <summary>The settings screen: how the player holds the mouse, and whether the board shows the picture.</summary>
public sealed class SettingsScreen : Screen
{
    private const float CardWidth = 900;
    /// <summary>
    /// The icon's width with 16 on either side: an icon 40 wide would give 72. It follows
    /// Theme.IconSize, but the two 16s have to be kept in step with the check box by hand.
    /// </summary>
    private const float HintIndent = 16 + Theme.IconSize + 16;

    // It opens over the screen it was called from, which stays as it was underneath.
    private const float Depth = -10;

    public SettingsScreen()
    {
        (Name, Z) = ("SettingsScreen", Depth);
        LeftHanded = new CheckBox("Settings.LeftHanded", Icons.Mouse)
        {
            Name = "chkLeftHanded",
            Toggled = isOn => PlayerSettings.IsLeftHanded = isOn,
        };
        Background = new CheckBox("Settings.BoardPicture", Icons.Image)
        {
            Name = "chkBackground",
            Toggled = isOn => PlayerSettings.DoShowBackground = isOn,
        };
        Children.Add(
        [
            new IconButton(Icon.BackArrow, ButtonStyle.Glass)
            {
                Name = "SettingsBack",
                Place = Place.TopLeft(Theme.Margin, Theme.SmallGap + 12),
                MirrorsPlace = true,
                Clicked = GoBack,
            },
            new Card
            {
                Width = CardWidth,
                Children =
                {
                    new Column
                    {
                        Place = Place.Inset(Theme.Margin),
                        Spacing = Theme.Gap,
                        Children =
                        {
                            new Caption("Settings.ScreenTitle", TextStyle.Title),
                            Option(LeftHanded, "Settings.LeftHandedHint"),
                            Option(Background, "Settings.BoardPictureHint"),
                        },
                    },
                },
            },
        ]);
    }

    public CheckBox LeftHanded { get; }

    public CheckBox Background { get; }

    /// <summary>
    /// The constructor does not read the settings, so this has to run before the boxes can be
    /// relied on to match them, and again after a setting changes elsewhere.
    /// </summary>
    public void ShowStoredChoices()
    {
        // Each box writes only the setting it is read from, so the order of these two lines does
        // not matter.
        LeftHanded.IsOn = PlayerSettings.IsLeftHanded;
        Background.IsOn = PlayerSettings.DoShowBackground;
    }

    /// <summary>The hint stands under the option's name.</summary>
    private static Column Option(CheckBox box, string hintKey) => new()
    {
        Children =
        {
            box,
            new Column
            {
                Padding = new Insets(HintIndent, 0, Theme.Gap, 0),
                Children = { new Caption(hintKey, TextStyle.Muted) { Wrap = true } },
            },
        },
    };

    /// <summary>
    /// The sound is played here because LeaveSettingsScreen only chooses the screen to go to.
    /// </summary>
    private static void GoBack()
    {
        AudioManager.Instance.PlayAudio(AudioFile.BackButton);
        SettingsManager.Instance.LeaveSettingsScreen();
    }
}
