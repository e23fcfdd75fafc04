namespace Orvanta.Game.Screens;

/// <summary>Keeps the sprites looked up by name, lays out the banner's room, and fills the play screen's preview.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    private const float WidePreview = 1.5f;
    private const float ReleaseSeconds = 0.5f;

    private Texture? _shownPicture;

    public IReadOnlyDictionary<string, Sprite> UiImages { get; private set; } = new Dictionary<string, Sprite>();

    private static TableView Table => GameLayoutManager.Instance.View;

    /// <summary>The preview window's size for a picture, in canvas units: square unless it is landscape or very tall.</summary>
    public static Vector2 PreviewSize(int pictureWidth, int pictureHeight, float side) =>
        new(pictureHeight / pictureWidth == 1 ? side : WidePreview * side, side);

    /// <summary>Keeps the banner's height, in pixels, free below the play screen's menu bar.</summary>
    public void SetupBannerArea(float bannerHeight) => GameLayoutManager.Instance.SetupBannerArea(bannerHeight);

    /// <summary>A square of half the screen's height, which is half the canvas whatever the screen.</summary>
    public void SetPreviewScreenSize() => PlayerSettings.ResetPreviewScreenSize();

    public void SetupPreviewScreen()
    {
        if (PuzzleManager.Instance.Puzzle.ImgTexture is not { } picture)
        {
            return;
        }

        SetPreviewScreenSize();
        var side = PlayerSettings.CurrentPreviewScreenSize.Y;
        Table.PreviewWindow.Size = PreviewSize(picture.Width, picture.Height, side);
        Table.PreviewWindow.Picture.Sprite = picture;
        _shownPicture = picture;
    }

    /// <summary>Takes the picture out of the preview window, unless a newer game has put its own there since.</summary>
    public void UnLoadUnusedAssets(Texture? picture)
    {
        if (picture is not null && Table.PreviewWindow.Picture.Sprite == picture)
        {
            Table.PreviewWindow.Picture.Sprite = null;
        }
    }

    protected override void OnCreate()
    {
        UiImages = UiSprites.All;
        MenuManager.Instance.OnAfterScreenTransformation += OnScreenChanged;
        WindowScreenManager.Instance.AddWindow(WindowPanel.InGamePreviewWindow, () => new PreviewPanel(Table.PreviewWindow));
    }

    private void OnScreenChanged(ScreenType nextScreen)
    {
        if (nextScreen != ScreenType.PlayPuzzle && _shownPicture is { } picture)
        {
            Invoke(() => UnLoadUnusedAssets(picture), ReleaseSeconds);
        }
    }

    /// <summary>The play screen's preview, as the window hub opens and closes it: it slides in and out at the left.</summary>
    private sealed class PreviewPanel(DragWindow window) : IWindowPanel
    {
        public bool IsShown => window.IsActiveInScene && window.Slide.IsOpen;

        public void Show(bool animated)
        {
            if (window.Active)
            {
                window.Slide.Enable();
            }

            window.Active = true;
        }

        public void Hide(bool animated, bool playAudio) => window.Slide.Disable(animated, playAudio);
    }
}
