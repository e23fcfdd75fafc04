namespace Orvanta.Game.Screens.Crop;

/// <summary>
/// The crop screen: it holds one received picture, lets the player turn it and move and resize the box, and stores
/// what the box shows as a new own photo. The box lives in the pixels of the picture as it is seen.
/// </summary>
public sealed class Cropper : Singleton<Cropper>
{
    /// <summary>In screen pixels.</summary>
    private const float AnchorSnappingDist = 10;

    private CropScreenView _view = null!;
    private ImageInfo? _imageInfo;
    private CropFrame? _frame;
    private Rect _box;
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
        ServiceRequests.Current.SwitchBanners(true);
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

    public void ReleaseAllAnchors()
    {
        var stage = _view.Stage;
        stage.Box.ReleaseAnchor();
        foreach (var anchor in stage.Anchors)
        {
            anchor.ReleaseAnchor();
            anchor.AdjustColliderSize();
        }

        stage.Box.AdjustColliderSize();
    }

    protected override void OnCreate()
    {
        _view = new CropScreenView();
        _view.Stage.Box.Moved = () => _box = _view.Stage.ToPicture(_view.Stage.Box.OnScreen);
        MenuManager.Instance.AddScreen(ScreenType.CropScreen, _view);
        MenuManager.Instance.OnAfterScreenTransformation += ForgetOnLeaving;
    }

    protected override void OnDestroy()
    {
        MenuManager.Instance?.OnAfterScreenTransformation -= ForgetOnLeaving;
        _imageInfo?.ImageTexture.Dispose();
    }

    /// <summary>The box keeps its place on the picture when the window changes its size.</summary>
    protected override void OnFrame()
    {
        if (_frame is not null && _view.Stage.ShownOn != _view.Stage.WorldRect)
        {
            LayOut();
        }
    }

    private void SetUpBox()
    {
        var info = _imageInfo!;
        ReleaseAllAnchors();
        _frame = new CropFrame(info.OriginalTextureDimensions, info.Rotation, ScreenHeight);
        info.Landscape = _frame.IsLandscape;
        _box = _frame.FirstBox;
        LayOut();
    }

    private void LayOut()
    {
        var stage = _view.Stage;
        if (stage.ShowPicture(_imageInfo!.ImageTexture, _frame!))
        {
            SetUpHandles(stage.ToScreen(_box));
        }
    }

    /// <summary>Tells the handles what they need to know and puts them on the box's corners; the box follows.</summary>
    private void SetUpHandles(Rect box)
    {
        var (stage, isTurned) = (_view.Stage, _frame!.QuarterTurns % 2 == 1);
        var minBoxSize = stage.ToScreen(_frame.MinimumBox) - stage.ToScreen(Vector2.Zero);
        foreach (var anchor in stage.Anchors)
        {
            anchor.MinBoxSize = minBoxSize;
            anchor.SnappingDistance = AnchorSnappingDist;
            anchor.UpdateImageData();
            var corner = new Vector2(anchor.InitialLocPos.X >= 0 ? 1 : -1, anchor.InitialLocPos.Y >= 0 ? 1 : -1);
            anchor.Position = box.Center + (corner * box.Size / 2);
        }

        foreach (var anchor in stage.Anchors)
        {
            anchor.AdjustColliderSize();
            anchor.MyOrientationFlag = isTurned;
        }

        stage.Box.MyOrientationBool = isTurned;
        stage.Box.UpdateImageData();
        stage.Box.AdjustBox();
        stage.Box.AdjustColliderSize();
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
