namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// The crop screen: it holds one received picture, lets the player turn it and move and resize the box, and stores
/// what the box shows as a new own photo. The box lives in the pixels of the picture as it is seen.
/// </summary>
public sealed class Cropper : Singleton<Cropper>
{
    private CropScreenView _view = null!;
    private ImageInfo? _imageInfo;
    private CropFrame? _frame;
    private Rect _box;
    private (CropCorner? Corner, Vector2 Grab)? _held;
    private Task<bool>? _storing;

    /// <summary>Set by <see cref="ImageHasGoodResolution"/>: what a received picture must exceed, both ways.</summary>
    public Vector2 MinimumImageResolution { get; set; }

    public CropScreenView View => _view;

    public ImageInfo? Image => _imageInfo;

    public CropFrame? Frame => _frame;

    /// <summary>In the pixels of the picture as it is seen, from its lower left corner.</summary>
    public Rect Box => _box;

    public bool IsStoring => _storing is not null;

    private static float ScreenHeight => Display.Height;

    public bool ImageHasGoodResolution(float imgWidth, float imgHeight)
    {
        MinimumImageResolution = new Vector2(CropFrame.SmallestSide(ScreenHeight));
        return CropFrame.HasGoodResolution(imgWidth, imgHeight, ScreenHeight);
    }

    /// <summary>Takes over the texture, and shows it unturned with a new box.</summary>
    public void FirstTimeSetupCropperDisplay(Texture texture)
    {
        UnloadTextures();
        _imageInfo = new ImageInfo(texture);
        SetUpBox();
    }

    public void RotatePlaceHolderImages()
    {
        if (_imageInfo is { } info)
        {
            SetImageRotationTo(ImageInfo.Next(info.Rotation), portraitOnly: false);
        }
    }

    public void SetImageRotationTo(ImageInfo.DegreesOfRotation degreesOfRotation, bool portraitOnly)
    {
        if (_imageInfo is not { } info || (portraitOnly && info.Landscape) || IsStoring)
        {
            return;
        }

        info.Rotation = degreesOfRotation;
        SetUpBox();
    }

    /// <summary>Stores what the box shows; the own-photos list follows once it is on the disk.</summary>
    public void CreatePuzzle()
    {
        PlayerSettings.IsIntentRunning = false;
        if (_imageInfo is not { } info || _frame is not { } frame || IsStoring)
        {
            return;
        }

        ReleaseAllAnchors();
        var block = frame.ToPixels(_box);
        var (width, height) = block.TurnedSize;
        var id = OwnPhotoFiles.NewId(width, height, Time.Now, OwnPhotoFiles.IsTaken);
        var picture = info.ImageTexture;
        _storing = Jobs.Run(() =>
        {
            using var photo = ImageRotationHelper.Cut(picture, block);
            return OwnPhotoFiles.TryStore(photo, id);
        });
        _view.SetStoring(true);
        StartRoutine(FinishStoring(_storing, id));
    }

    /// <summary>Leaves without storing anything; the caller then shows the own-photos list.</summary>
    public void PressCancelButton()
    {
        AdvertisingManager.Instance.BannersEnabled = true;
        ReleaseAllAnchors();
        UnloadTextures();
    }

    public void UnloadTextures()
    {
        _view.Stage.Clear();
        var texture = _imageInfo?.ImageTexture;
        (_imageInfo, _frame) = (null, null);
        if (_storing is { } storing)
        {
            // The worker is still reading it.
            StartRoutine(DisposeAfter(storing, texture));
        }
        else
        {
            texture?.Dispose();
        }
    }

    public void ReleaseAllAnchors() => _held = null;

    protected override void OnCreate()
    {
        _view = new CropScreenView();
        var stage = _view.Stage;
        stage.Box.Pressed = () => Take(corner: null, _box.Min);
        stage.Box.Released = ReleaseAllAnchors;
        foreach (var anchor in stage.Anchors)
        {
            anchor.Pressed = () => Take(anchor.Corner, anchor.Corner.Of(_box));
            anchor.Released = ReleaseAllAnchors;
        }

        MenuManager.Instance.AddScreen(ScreenType.CropScreen, _view);
        MenuManager.Instance.OnAfterScreenTransformation += ForgetOnLeaving;
    }

    protected override void OnDestroy()
    {
        MenuManager.Instance?.OnAfterScreenTransformation -= ForgetOnLeaving;
        _imageInfo?.ImageTexture.Dispose();
    }

    protected override void OnFrame()
    {
        if (_imageInfo is not { } info || _frame is not { } frame)
        {
            return;
        }

        if (_held is var (corner, grab))
        {
            var point = _view.Stage.ToPicture(Input.PointerPosition) - grab;
            _box = corner is { } dragged ? frame.Resize(_box, dragged, point) : frame.Move(_box, point);
        }

        _view.Stage.Show(info.ImageTexture, frame, _box);
    }

    private void Take(CropCorner? corner, Vector2 point)
    {
        if (_frame is not null)
        {
            _held = (corner, _view.Stage.ToPicture(Input.PointerPosition) - point);
        }
    }

    private void SetUpBox()
    {
        var info = _imageInfo!;
        ReleaseAllAnchors();
        _frame = new CropFrame(info.OriginalTextureDimensions, info.Rotation, ScreenHeight);
        info.Landscape = _frame.IsLandscape;
        _box = _frame.FirstBox;
        _view.Stage.Show(info.ImageTexture, _frame, _box);
    }

    private Routine FinishStoring(Task<bool> storing, string id)
    {
        yield return Wait.For(storing);
        _storing = null;
        _view.SetStoring(false);
        if (!storing.IsCompletedSuccessfully || !storing.Result)
        {
            StorageNotices.SavingFailed();
            yield break;
        }

        var isShown = MenuManager.Instance.CurrentScreen == ScreenType.CropScreen;
        UnloadTextures();
        SaveAndLoadManager.Instance.AddNewCustomPuzzle(id + ContentPaths.PictureExtension);
        if (isShown)
        {
            PuzzleSelectionManager.Instance.ShowCustomPuzzlesCategory();
        }
    }

    private static Routine DisposeAfter(Task storing, Texture? texture)
    {
        yield return Wait.For(storing);
        texture?.Dispose();
    }

    /// <summary>However the screen is left, the picture and the grip go with it.</summary>
    private void ForgetOnLeaving(ScreenType next)
    {
        if (next != ScreenType.CropScreen && MenuManager.Instance.PreviousScreen == ScreenType.CropScreen)
        {
            ReleaseAllAnchors();
            UnloadTextures();
        }
    }
}
