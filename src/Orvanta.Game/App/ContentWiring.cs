namespace Orvanta.Game.App;

/// <summary>Connects the catalogue, the downloads and the saved games to the screens and services around them.</summary>
internal static class ContentWiring
{
    public static void Connect()
    {
        var downloads = DownloadPackageManager.Instance;
        downloads.Budget.CurrentScreen = () => MenuManager.Instance.CurrentScreen;
        downloads.Events.PuzzleChanged += PuzzleManager.Instance.NotifyPuzzleInfoChanged;
        downloads.Events.PuzzleChanged += (puzzle, _) => CategoryManager.Instance.Grid.TakeCover(puzzle);
        downloads.Events.CategoryAdded += category =>
            CategoryManager.Instance.AddQuellbrookCategoryBoxToCategoryScreen(category, forced: false);
        downloads.Events.CategoriesArriving += areArriving => CategoryManager.Instance.SetDownloadSpinner(areArriving);
        SaveAndLoadManager.Instance.OwnPhotoAdded += category =>
            PuzzleSelectionManager.Instance.UpdateCategoryContent(category);

        downloads.Events.WholeCategoryStarted += PuzzleSelectionManager.Instance.InitializeCategoryDownloadPanel;
        downloads.Events.PictureArrived += puzzle => PuzzleSelectionManager.Instance.SetDownloadTagAtIcon(puzzle.ID, false);

        // Every file that fails reaches the player here, whichever screen is showing.
        var notices = StorageNotices.Instance;
        notices.CanShow = () => !WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification);
        notices.Due += (title, message) => WindowScreenManager.Instance.ShowNotification(title, message, animated: true);
        Preferences.WriteFailed += StorageNotices.SavingFailed;

        RemoteSettingsFetch.Instance.HaveAnalyticsStarted = () => AnalyticsHandler.IsFirebaseInitialized;
        AppSettingsReader.RemoteConfigUpdated += () =>
        {
            MainMenuManager.Instance.UpdateFloatingBar();
            AdvertisingManager.Instance.InitInterstitialAdNetworks();
        };
    }
}
