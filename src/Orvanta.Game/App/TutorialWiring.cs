namespace Orvanta.Game.App;

/// <summary>Shows the tutorials the controls of the windows that they point into.</summary>
internal static class TutorialWiring
{
    public static void Connect()
    {
        var targets = TutorHandManager.Targets;
        var windows = WindowScreenManager.Instance;
        TarvosPuzzleOptionsPopup? Options() =>
            windows.GetWindow<TarvosPuzzleOptionsPopup>(WindowPanel.PopupPuzzleOptions);

        TarvosSettingsMenu? Menu() => windows.GetWindow<TarvosSettingsMenu>(WindowPanel.InGameSettingsMenu);

        // The menu's piece buttons are known by the keys of their texts.
        Node? PieceButton(string key) => Menu()?.FindAll<TextButton>().FirstOrDefault(button => button.Name == key);
        targets.MovePiecesToPlayground = () => PieceButton("Settings.AllPiecesToBoard");
        targets.MovePiecesToScrollrect = () => PieceButton("Settings.AllPiecesToTray");
        targets.BackgroundPreview = () => Menu()?.PreviewBackground;

        targets.MagneticGridInfo = () => Options()?.GridInfo;
        targets.OpenMagneticGridInfo = () => Options()?.ButtonMagneticGridInfoPressed();
        targets.IsShowingPuzzleOptions = () =>
            Options()?.CurrentPanel == TarvosPuzzleOptionsPopup.Panel.PuzzleOptions;

        // The window is made at its first opening, and lives as long as the game.
        TarvosPuzzleOptionsPopup? connected = null;
        windows.OnOpenPopup += window =>
        {
            if (window == WindowPanel.PopupPuzzleOptions && Options() is { } popup && popup != connected)
            {
                connected = popup;
                popup.OnChangePanelTo += panel =>
                    targets.ReportPuzzleOptionsPanel(panel == TarvosPuzzleOptionsPopup.Panel.PuzzleOptions);
            }
        };
    }
}
