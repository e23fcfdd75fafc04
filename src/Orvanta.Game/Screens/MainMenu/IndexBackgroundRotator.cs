namespace Orvanta.Game.Screens.MainMenu;

/// <summary>
/// The main menu's picture: every few seconds it cross-fades to another, chosen at random among the built-in
/// background and those the puzzles of the day bring. The two layers own the pictures they show.
/// </summary>
public sealed class IndexBackgroundRotator : Node
{
    private const float SecondsPerPicture = 7;
    private const float FadeDelay = 1;
    private const float FadeSeconds = 3;
    private const float RetrySeconds = 0.1f;
    private const float SecondsAfterReturn = 10;
    private const int EarlyFrames = 10;
    private const int SmallestSide = 10;
    private const int LeastDifferenceOfSides = 10;

    private readonly Image _topLayerBackgroundImage = MakeLayer("TopLayer");
    private readonly Image _bottomLayerBackgroundImage = MakeLayer("BottomLayer");
    private RoutineHandle? _rotation;
    private bool _paused;
    private int _numberOfBackgrounds;

    public IndexBackgroundRotator()
    {
        (Name, Place, IgnoresPointer) = ("Background", Place.Fill, true);
        Children.Add([_bottomLayerBackgroundImage, _topLayerBackgroundImage]);
    }

    public enum ImageHolder
    {
        TopLayer = 0,
        BottomLayer = 1,
    }

    /// <summary>The name of the background shown last.</summary>
    public string? CurrentBackground { get; set; }

    /// <summary>A picture to show, and the name it was chosen by; a name's picture that cannot be loaded is passed over.</summary>
    public Texture? GetRandomBackgroundImage()
    {
        var names = ThemeSettings.MainScreenBackgroundList.Split(',', StringSplitOptions.RemoveEmptyEntries);
        _numberOfBackgrounds = names.Length;
        if (names.Length == 0)
        {
            return null;
        }

        var shuffled = names.OrderBy(_ => Dice.Next()).ToArray();
        foreach (var name in shuffled.Where(name => name != CurrentBackground))
        {
            var picture = SaveAndLoadManager.Instance.LoadIndexBackground(name);
            if (picture is { Width: > SmallestSide } && Math.Abs(picture.Width - picture.Height) > LeastDifferenceOfSides)
            {
                CurrentBackground = name;
                return picture;
            }

            picture?.Dispose();
        }

        CurrentBackground = shuffled[0];
        return SaveAndLoadManager.Instance.LoadIndexBackground(shuffled[0]);
    }

    protected override void OnEnable()
    {
        if (Time.FrameCount < EarlyFrames)
        {
            StartRoutine(ShowFirstPicture());
        }
        else
        {
            ShowPictureNow();
        }
    }

    protected override void OnDisable()
    {
        _paused = false;
        Replace(_topLayerBackgroundImage, null);
        Replace(_bottomLayerBackgroundImage, null);
        StopRotation();
    }

    protected override void OnPause(bool isPaused)
    {
        _paused = isPaused;
        if (isPaused)
        {
            StopRotation();
            CancelInvoke(ShowPictureNow);
        }
        else if (IsActiveInScene)
        {
            Invoke(ShowPictureNow, SecondsAfterReturn);
        }
    }

    private static Image MakeLayer(string name) => new()
    {
        Name = name,
        Place = Place.Fill,
        Fit = ImageFit.Cover,
        IgnoresPointer = true,
    };

    private static void Replace(Image layer, Texture? picture)
    {
        var before = layer.Sprite as Texture;
        layer.Sprite = picture;
        before?.Dispose();
    }

    private void ShowPictureNow()
    {
        if (!IsActiveInScene || _paused)
        {
            return;
        }

        if (GetRandomBackgroundImage() is not { } picture)
        {
            StartRoutine(ShowFirstPicture());
            return;
        }

        ShowNow(picture);
        StopRotation();
        _rotation = StartRoutine(Rotate());
    }

    private Routine ShowFirstPicture()
    {
        yield return Wait.Frame;
        Texture? picture;
        while ((picture = GetRandomBackgroundImage()) is null)
        {
            yield return Wait.RealSeconds(RetrySeconds);
        }

        ShowNow(picture);
        _rotation ??= StartRoutine(Rotate());
    }

    /// <summary>Shows the picture on the top layer, at once.</summary>
    public void ShowNow(Texture picture)
    {
        _topLayerBackgroundImage.KillTweens();
        Replace(_topLayerBackgroundImage, picture);
        (_topLayerBackgroundImage.Alpha, _topLayerBackgroundImage.Active) = (1, true);
        _bottomLayerBackgroundImage.Active = false;
    }

    private void StopRotation()
    {
        _rotation?.Stop();
        _rotation = null;
    }

    private Routine Rotate()
    {
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Seconds(SecondsPerPicture);
            if (_numberOfBackgrounds > 1)
            {
                FadeToNextPicture();
            }
        }
    }

    private void FadeToNextPicture()
    {
        var (top, bottom) = (_topLayerBackgroundImage, _bottomLayerBackgroundImage);
        var target = top.Active ? bottom : top;
        target.Active = false;
        if (GetRandomBackgroundImage() is not { } picture)
        {
            return;
        }

        Replace(target, picture);
        top.KillTweens();
        if (target == bottom)
        {
            (bottom.Active, top.Active) = (true, true);
            top.Sequence().Pause(FadeDelay).Then(top.FadeTo(0, FadeSeconds)).OnComplete(() => top.Active = false);
        }
        else
        {
            (top.Alpha, top.Active) = (0, true);
            top.Sequence().Pause(FadeDelay).Then(top.FadeTo(1, FadeSeconds)).OnComplete(() => bottom.Active = false);
        }
    }
}
