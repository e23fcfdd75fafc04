namespace Orvanta.Game.Screens.MainMenu;

/// <summary>
/// The main menu's picture under its scrims: every few seconds it cross-fades to another, chosen at random among the
/// built-in background and those the puzzles of the day bring. The two layers own the pictures they show. The next
/// picture is decoded on a worker, so that the menu never stalls for it.
/// </summary>
/// <remarks>
/// Each layer shows its picture prepared once for the window: scaled to cover it, with the scrims painted over, in the
/// window's own pixels. A frame of a fade then only blends two such layers, which is what painting the pictures and the
/// scrims afresh gives, within rounding, because a scrim's blend is linear in what lies beneath it.
/// </remarks>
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
    private const float ScrimShare = 0.62f;

    private readonly Image _topLayerBackgroundImage = MakeLayer("TopLayer");
    private readonly Image _bottomLayerBackgroundImage = MakeLayer("BottomLayer");

    // Shown alone while there is no picture yet, and painted into each prepared layer.
    private Node _scrims = Scrims();

    // The pictures as decoded, for preparing them again when the window changes.
    private readonly Dictionary<Image, Texture> _pictures = [];
    private RoutineHandle? _rotation;
    private Task<Choice>? _nextPicture;
    private bool _paused;
    private int _numberOfBackgrounds;

    public IndexBackgroundRotator()
    {
        (Name, Place, IgnoresPointer) = ("Background", Place.Fill, true);
        Children.Add([_bottomLayerBackgroundImage, _topLayerBackgroundImage, _scrims]);
    }

    public enum ImageHolder
    {
        TopLayer = 0,
        BottomLayer = 1,
    }

    /// <summary>The name of the background shown last.</summary>
    public string? CurrentBackground { get; set; }

    /// <summary>The picture that a layer shows, as decoded; null when it shows none.</summary>
    internal Texture? PictureOf(ImageHolder layer) => _pictures.GetValueOrDefault(LayerImage(layer));

    internal Image LayerImage(ImageHolder layer) =>
        layer == ImageHolder.TopLayer ? _topLayerBackgroundImage : _bottomLayerBackgroundImage;

    /// <summary>
    /// The scrims over the pictures, in a node that fills its parent: one darkens the side where the word mark and the
    /// buttons stand, the other the foot.
    /// </summary>
    internal static Node Scrims() => new()
    {
        Name = "Scrims",
        Place = Place.Fill,
        IgnoresPointer = true,
        Children =
        {
            new Image
            {
                MirrorsPlace = true,
                Scale = new Vector2(LanguageManager.IsRightToLeft ? -1 : 1, 1),
                Place = new Place(Vector2.Zero, new Vector2(ScrimShare, 1)),
                Sprite = Gradient.Rightwards(Theme.Ink.WithOpacity(0.92f), Theme.Ink.WithOpacity(0.55f), Color.Clear),
                Fit = ImageFit.Stretch,
            },
            new Image
            {
                Place = Place.Fill,
                Sprite = Gradient.Downwards(Color.Clear, Color.Clear, Theme.Ink.WithOpacity(0.55f)),
                Fit = ImageFit.Stretch,
            },
        },
    };

    /// <summary>A picture to show, and the name it was chosen by; a name's picture that cannot be loaded is passed over.</summary>
    public Texture? GetRandomBackgroundImage() => Take(Choose(Candidates(), CurrentBackground));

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
        _scrims.Active = true;
        StopRotation();
    }

    /// <summary>Turns the scrims' shading to the side where the buttons stand, on the pictures shown too.</summary>
    public void FollowLanguage()
    {
        var scrims = Scrims();
        scrims.Active = _scrims.Active;
        _scrims.Destroy();
        Children.Add(_scrims = scrims);
        PrepareAgain();
    }

    protected override void OnResize() => PrepareAgain();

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

    /// <summary>The names in a random order; none at all leaves the menu bare.</summary>
    private string[] Candidates()
    {
        var names = ThemeSettings.MainScreenBackgroundList.Split(',', StringSplitOptions.RemoveEmptyEntries);
        _numberOfBackgrounds = names.Length;
        return [.. names.OrderBy(_ => Dice.Next())];
    }

    /// <summary>
    /// Loads the first picture but the one shown last that is neither tiny nor square, else the first one whatever it
    /// is. Runs on any thread.
    /// </summary>
    private static Choice Choose(string[] names, string? shownLast)
    {
        var store = SaveAndLoadManager.Instance;
        foreach (var name in names.Where(name => name != shownLast))
        {
            var picture = store.LoadIndexBackground(name);
            if (picture is { Width: > SmallestSide } && Math.Abs(picture.Width - picture.Height) > LeastDifferenceOfSides)
            {
                return new Choice(name, picture);
            }

            picture?.Dispose();
        }

        return names.Length == 0 ? default : new Choice(names[0], store.LoadIndexBackground(names[0]));
    }

    /// <summary>A picture that is no longer wanted once its job has ended.</summary>
    private static void Forget(Task<Choice>? job) =>
        job?.ContinueWith(ended => ended.Result.Picture?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    private Texture? Take(Choice choice)
    {
        CurrentBackground = choice.Name ?? CurrentBackground;
        return choice.Picture;
    }

    private static Image MakeLayer(string name) => new()
    {
        Name = name,
        Place = Place.Fill,
        Fit = ImageFit.Stretch,
        IgnoresPointer = true,
    };

    private static Texture Prepare(Texture picture) => Paint([(picture, 1)]);

    private void PrepareAgain()
    {
        foreach (var (layer, picture) in _pictures)
        {
            var before = layer.Sprite as Texture;
            layer.Sprite = Prepare(picture);
            before?.Dispose();
        }
    }

    /// <summary>
    /// Pictures covering the window, each over the one before at its opacity, with the scrims over them: painted by
    /// the game's own renderer in the window's pixels, as the menu would paint them.
    /// </summary>
    internal static Texture Paint(IEnumerable<(Texture Picture, float Alpha)> pictures)
    {
        var display = World.Current.Display;
        var composition = new Node { Size = display.Size };
        foreach (var (picture, alpha) in pictures)
        {
            composition.Children.Add(
                new Image { Place = Place.Fill, Sprite = picture, Fit = ImageFit.Cover, Alpha = alpha });
        }

        composition.Children.Add(Scrims());
        var stage = new Node { Active = false, Children = { composition } };
        World.Current.Root.Children.Add(stage);
        composition.LayOutNow();
        var camera = new Camera
        {
            Subject = composition,
            Position = composition.WorldRect.Center,
            OrthographicSize = display.Height / 2f,
        };
        var prepared = camera.Capture(display.Width, display.Height);
        stage.Destroy();
        return prepared;
    }

    private void Replace(Image layer, Texture? picture)
    {
        var (shown, before) = (layer.Sprite as Texture, _pictures.GetValueOrDefault(layer));
        _pictures.Remove(layer);
        layer.Sprite = null;
        if (picture is not null)
        {
            _pictures[layer] = picture;
            layer.Sprite = Prepare(picture);
        }

        shown?.Dispose();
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
        _scrims.Active = false;
    }

    private void StopRotation()
    {
        _rotation?.Stop();
        _rotation = null;
        Forget(_nextPicture);
        _nextPicture = null;
    }

    private Routine Rotate()
    {
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Seconds(SecondsPerPicture);
            if (_numberOfBackgrounds > 1)
            {
                var (candidates, shownLast) = (Candidates(), CurrentBackground);
                var job = _nextPicture = Jobs.Run(() => Choose(candidates, shownLast));
                yield return Wait.For(job);
                _nextPicture = null;
                FadeTo(job.IsCompletedSuccessfully ? Take(job.Result) : null);
            }
        }
    }

    private void FadeTo(Texture? picture)
    {
        var (top, bottom) = (_topLayerBackgroundImage, _bottomLayerBackgroundImage);
        var target = top.Active ? bottom : top;
        target.Active = false;
        if (picture is null)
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

    private readonly record struct Choice(string? Name, Texture? Picture);
}
