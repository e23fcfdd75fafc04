namespace Orvanta.Game.Popups.Settings;

/// <summary>Registers the two settings menus and the background picker with the window hub.</summary>
public sealed class SettingsMenuWindows : Component
{
    protected override void OnCreate()
    {
        var windows = WindowScreenManager.Instance;
        windows.AddWindow(WindowPanel.GeneralSettingsMenu, () => new TarvosSettingsMenu(SettingsMenuContent.General));
        windows.AddWindow(WindowPanel.InGameSettingsMenu, () => new TarvosSettingsMenu(SettingsMenuContent.InGame));
        windows.AddWindow(WindowPanel.InGameChangeBackgroundMenu, () => new TarvosSettingsMenuBackgroundSelection());
    }
}
