using Orvanta.Site;

namespace Orvanta.Tools.Soak;

/// <summary>
/// Plays at random, as a restless person would, and after every step checks what must always hold. The same seed plays
/// the same game, so a failure can be replayed.
/// </summary>
public sealed class Soak : IDisposable
{
    /// <summary>How often the way back to the main menu and into a puzzle is tried.</summary>
    private const int ReturnEvery = 250;

    /// <summary>The file operation that fails is one of the next so many.</summary>
    private const int FarthestFault = 60;

    private const int LongestFaultSteps = 40;

    private static readonly DisplayInfo[] Windows =
        [new(1024, 640), new(1280, 800), new(1366, 768), new(1920, 1080), new(2560, 1080), new(1280, 800, 2)];

    private readonly Random _dice;
    private readonly HeadlessGame _game;
    private readonly SoakChecks _checks;
    private readonly List<string> _lastActions = [];
    private string _dataFolder = "";
    private bool _isOnline = true;

    /// <summary>The step at which the planned fault is lifted; null while none is planned.</summary>
    private int? _faultEnds;

    /// <summary>Whether the planned fault has struck, and the notification window has been open since.</summary>
    private bool _hasStruck;
    private bool _isNoticeSeen;

    public Soak(int seed)
    {
        _dice = new Random(seed);
        _game = new HeadlessGame(new GameOptions
        {
            Seed = seed,
            Files = folder => _dataFolder = folder,
            Server = () => new HttpClient(
                new SwitchedNetwork(InProcessSite.Create(_dataFolder).Handler, () => _isOnline))
            {
                BaseAddress = InProcessSite.Root,
            },
        });
        _checks = new SoakChecks(_game);

        // Watched in every frame, also in those of the player's moves, since a click may close a notice at once; not
        // while the game loads, when asking for a manager would make one of its own outside the main scene.
        _game.FrameRan += () =>
        {
            _hasStruck |= _game.Disk.HasFailed;
            _isNoticeSeen |= _hasStruck && _game.World.IsSceneLoaded(Playground.SceneName)
                && WindowScreenManager.Instance.IsWindowOpen(WindowPanel.Notification);
        };
    }

    public int Steps { get; private set; }

    /// <summary>Plays the steps, and returns the first failure as <c>step N: reason</c>, or null.</summary>
    public string? Play(int steps, Action<int>? progress = null)
    {
        for (var step = 1; step <= steps; step++)
        {
            Steps = step;
            try
            {
                Act();
                _checks.AfterStep();
                if (step == _faultEnds || (_faultEnds is not null && step == steps))
                {
                    EndFault();
                }

                if (step % ReturnEvery == 0 || step == steps)
                {
                    _checks.ReturnAndPlay(_dice);
                }
            }
            catch (Exception failure)
            {
                return $"step {step}: {failure.GetType().Name}: {failure.Message}\n{failure.StackTrace}"
                    + $"\nThe last steps:\n  {string.Join("\n  ", _lastActions)}";
            }

            progress?.Invoke(step);
        }

        return null;
    }

    public void Dispose() => _game.Dispose();

    private Player Player => _game.Player;

    private void Act()
    {
        var roll = _dice.Next(100);
        _lastActions.Add($"{Steps}: {roll} at {MenuManager.Instance.CurrentScreen}"
            + $" [{string.Join(", ", WindowScreenManager.Instance.OpenWindows)}]");
        if (_lastActions.Count > 12)
        {
            _lastActions.RemoveAt(0);
        }

        switch (roll)
        {
            case < 34:
                ClickSomething();
                break;
            case < 52:
                DragAPiece();
                break;
            case < 60:
                DragSomewhere();
                break;
            case < 66:
                Player.Wheel(AnyPoint(), _dice.Next(-3, 4));
                break;
            case < 74:
                Player.Back();
                break;
            case < 77:
                LayAPiece();
                break;
            case < 80:
                TypeSomething();
                break;
            case < 82:
                LoseFocus();
                break;
            case < 84:
                var window = Windows[_dice.Next(Windows.Length)];
                _game.Resize(window.Width, window.Height, window.Scale);
                break;
            case < 86:
                SwitchNetwork();
                break;
            case < 87 when _faultEnds is null:
                Restart(crash: _dice.Next(3) == 0);
                break;
            case < 88 when _faultEnds is null:
                BeginFault();
                break;
            case < 89:
                _checks.OpenASavedGame(_dice);
                break;
            case < 90:
                _checks.CheckHallOfFame(SoakHoldings.Take().Finished);
                break;
            default:
                _checks.Frames(_dice.Next(1, 120));
                break;
        }

        _checks.Frames(_dice.Next(1, 20));
        AnswerTheOutsideWorld();
    }

    private void ClickSomething()
    {
        var controls = _checks.Clickable();
        if (controls.Count > 0)
        {
            var control = controls[_dice.Next(controls.Count)];
            Note($"click {control}");
            Player.ClickAt(control.WorldRect.Center);
        }
    }

    private void DragAPiece()
    {
        var pieces = PuzzleManager.Instance.Puzzle.Pieces;
        if (pieces.Count == 0 || MenuManager.Instance.CurrentScreen != ScreenType.PlayPuzzle)
        {
            DragSomewhere();
            return;
        }

        var from = pieces[_dice.Next(pieces.Count)].WorldRect.Center;
        Player.Drag(from, _dice.Next(4) == 0 ? from + new Vector2(-60, 0) : AnyPoint(), frames: _dice.Next(1, 12));
    }

    private void DragSomewhere() => Player.Drag(AnyPoint(), AnyPoint(), frames: _dice.Next(1, 12));

    /// <summary>Drops a piece where it belongs, so that puzzles are finished too.</summary>
    private void LayAPiece()
    {
        var play = PuzzleManager.Instance;
        if (MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle && play.IsAbleToResume
            && !WindowScreenManager.Instance.IsWindowOrPopupOpened
            && play.Puzzle.ScrollViewPieces.FirstOrDefault() is { } piece)
        {
            new Puzzler(_game).Lay(piece);
        }
    }

    private void TypeSomething()
    {
        string[] texts = ["Hello", "ünïcødé ✓", "", new string('x', 5000), "\u0000\t\r\n", "../../etc"];
        Player.Type(texts[_dice.Next(texts.Length)]);
        if (_dice.Next(2) == 0)
        {
            Player.PressKey(_dice.Next(2) == 0 ? Key.Enter : Key.Tab);
        }
    }

    private void LoseFocus()
    {
        _game.SetFocus(false, isMinimised: _dice.Next(3) == 0);
        _checks.Frames(_dice.Next(1, 300));
        _game.SetFocus(true);
    }

    private void SwitchNetwork()
    {
        _isOnline = !_isOnline;
        _game.Desktop.IsNetworkReachable = _isOnline;
    }

    /// <summary>Whatever the game asked of the desktop is answered, or turned down, as a person would.</summary>
    private void AnswerTheOutsideWorld()
    {
        if (_game.Desktop.IsPictureRequested)
        {
            _game.Desktop.AnswerPictureRequest(_dice.Next(3) == 0 ? null : Photo());
        }

        if (_game.World.Lifecycle.IsQuitRequested)
        {
            if (_faultEnds is not null)
            {
                EndFault(isQuitting: true);
            }

            Restart(crash: false);
        }

        // A long soak would otherwise keep every sound, address and file operation that it ever caused.
        if (_faultEnds is null)
        {
            _game.Disk.Arm(null);
        }

        _game.Desktop.Sounds.Clear();
        _game.Desktop.Playbacks.Clear();
        _game.Desktop.OpenedUrls.Clear();
        _game.Desktop.Calls.Clear();
        _game.Desktop.Toasts.Clear();
    }

    /// <summary>
    /// A kill or a closed window, a second after the last touch: whatever was shown then must be listed after it, and
    /// the game on the table must open with every piece where it was.
    /// </summary>
    private void Restart(bool crash)
    {
        _checks.Frames(SoakChecks.FramesToSettle);
        var before = SoakHoldings.Take();
        Note($"{(crash ? "kill" : "close")} and start again");
        _game.Restart(crash);
        _checks.Frames(1);
        if (before.Missing(SoakHoldings.Take()) is { } missing)
        {
            throw new SoakFailure($"after a {(crash ? "kill" : "close")}: {missing}");
        }

        _checks.CheckHallOfFame(before.Finished);
        if (before.Open is { } open)
        {
            _checks.Reopen(open);
        }
    }

    /// <summary>One file operation of the next few fails, or every one from it on, for a while of play.</summary>
    private void BeginFault()
    {
        var fault = new Fault(_dice.Next(1, FarthestFault), _dice.Next(2) == 0 ? FaultMode.Once : FaultMode.FromThenOn);
        _faultEnds = Math.Min(Steps + _dice.Next(1, LongestFaultSteps), ((Steps / ReturnEvery) + 1) * ReturnEvery);
        Note($"operation {fault.Operation} fails {fault.Mode} until step {_faultEnds}");
        _game.Disk.Arm(fault);
        _hasStruck = _isNoticeSeen = false;
    }

    /// <summary>
    /// Once the disk works again, the game must have made up for every write that failed. A game that is ending when
    /// the spell ends can tell nothing more; what it showed must still be there after the restart.
    /// </summary>
    private void EndFault(bool isQuitting = false)
    {
        var failed = _game.Disk is { HasFailed: true, Fault: { } fault }
            ? _game.Disk.Log.Skip(fault.Operation - 1).Take(fault.Mode == FaultMode.Once ? 1 : int.MaxValue).ToList()
            : [];
        var struck = failed.FirstOrDefault();

        var mustTell = !isQuitting && failed.Exists(MustBeTold);
        _game.Disk.Arm(null);
        _faultEnds = null;
        if (struck is not null)
        {
            _lastActions.Add($"{Steps}: the fault struck {struck}; the disk works again");
            _checks.Frames(SoakChecks.FramesToMakeUp);
            if (mustTell && !_isNoticeSeen)
            {
                throw new SoakFailure($"{string.Join(", ", failed.Take(3))} failed, and no notice said so");
            }

            Restart(crash: _dice.Next(2) == 0);
        }
    }

    /// <summary>
    /// A file that could not be deleted loses nothing: the game passes over what is left. A picture, a thumbnail or the
    /// package list that could not be read is one that the site sends again, as it does for a damaged one.
    /// </summary>
    private static bool MustBeTold(string operation) =>
        !operation.StartsWith("Delete", StringComparison.Ordinal)
        && !(operation.StartsWith("OpenRead", StringComparison.Ordinal) && IsFetchedAgain(operation));

    private static bool IsFetchedAgain(string operation)
    {
        var path = operation.Replace('\\', '/');
        return path.Contains("/Packs/Thumbnails/", StringComparison.Ordinal)
            || path.EndsWith($"/Packs/{DownloadPackageManager.PackagelistFile}", StringComparison.Ordinal)
            || (path.Contains("/Packs/", StringComparison.Ordinal) && path.EndsWith(".bytes", StringComparison.Ordinal));
    }

    private byte[] Photo()
    {
        var (width, height) = _dice.Next(2) == 0 ? (900, 600) : (400, 700);
        using var picture = Texture.Create(width, height, canvas => canvas.Clear(SkiaSharp.SKColors.Coral), true);
        return picture.EncodeJpeg(80);
    }

    private void Note(string what) => _lastActions[^1] += $": {what}";

    private Vector2 AnyPoint() =>
        new(_dice.NextSingle() * _game.World.Display.Width, _dice.NextSingle() * _game.World.Display.Height);
}
