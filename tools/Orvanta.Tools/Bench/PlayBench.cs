using System.Diagnostics;

namespace Orvanta.Tools.Bench;

/// <summary>The figures of the table: one game of 600 pieces at 1280×800, played through the pointer.</summary>
/// <param name="inWindow">Whether the processor's share and the memory are left to the window.</param>
internal sealed class PlayBench(int runs, bool inWindow, Action<string, double, string> report)
{
    private const int Pieces = 600;
    private const int SmallPieces = 150;
    private const int FewPieces = 24;
    private const float OffPlace = 0.2f;
    private const int DragFrames = 240;
    private const int LargeGroup = 500;

    /// <summary>Returns copies of the data folder that hold a saved game of 600 loose pieces, and one of 24.</summary>
    public (string Many, string Few) Run()
    {
        using var game = new HeadlessGame(new GameOptions { Preferences = Returning });
        using var loop = new LiveLoop(game);
        report("new_puzzle_ms", Sample.MedianOf(runs, () => OpenNew(game, loop, Pieces)), "ms");
        var heavy = new List<double>();
        heavy.AddRange(Fly(loop));
        var (frame, bytes, cpu) = Drag(loop);
        report("drag_frame_ms", frame, "ms");
        ReportOfProcess("drag_cpu_percent", cpu, "%");
        report("drag_bytes_per_frame", bytes, "B");
        ReportOfProcess("idle_cpu_percent", Sample.MedianOf(runs, () => Idle(loop)), "%");
        report("save_ms", Sample.MedianOf(runs, () => Save(loop)), "ms");
        var profile = Keep(game);
        heavy.AddRange(Zoom(loop));
        report("reopen_ms", Sample.MedianOf(runs, () => Reopen(game, loop)), "ms");

        var small = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            OpenNew(game, loop, SmallPieces);
            Fly(loop);
            small.Add(Drag(loop).Frame);
        }

        report("growth_ratio", frame / Sample.Median(small), "x");

        OpenNew(game, loop, Pieces);
        Join(game, LargeGroup);
        heavy.AddRange(DragGroup(loop));
        Join(game, Pieces - 2 - runs);
        Release(game, loop);
        report("release_ms", Sample.MedianOf(runs, () => Release(game, loop)), "ms");
        report("heavy_frame_p99_ms", Sample.Quantile(heavy, 0.99), "ms");
        ReportOfProcess("peak_rss_mib", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024), "MiB");
        return (profile, KeepFew(game, loop));
    }

    /// <summary>Returns a copy of a data folder that holds a saved game of 24 loose pieces.</summary>
    public string KeepFew()
    {
        using var game = new HeadlessGame(new GameOptions { Preferences = Returning });
        using var loop = new LiveLoop(game);
        return KeepFew(game, loop);
    }

    /// <summary>
    /// Every piece a little off its place in the picture, so that the game opens at the full board and its pieces are
    /// large.
    /// </summary>
    private static string KeepFew(HeadlessGame game, LiveLoop loop)
    {
        OpenNew(game, loop, FewPieces);
        Fly(loop);
        Manager.PiecesToGoal();
        foreach (var piece in Puzzle.Pieces)
        {
            var sign = ((piece.Column + piece.Row) % 2 * 2) - 1;
            piece.Unit.Offset += new Vector2(sign, -sign) * OffPlace;
        }

        loop.Run(1);
        return Keep(game);
    }

    /// <summary>Only the two ways into a puzzle: the start button, and the continue card of a saved game.</summary>
    public void RunOpening()
    {
        using var game = new HeadlessGame(new GameOptions { Preferences = Returning });
        using var loop = new LiveLoop(game);
        report("new_puzzle_ms", Sample.MedianOf(runs, () => OpenNew(game, loop, Pieces)), "ms");
        Fly(loop);
        report("reopen_ms", Sample.MedianOf(runs, () => Reopen(game, loop)), "ms");
    }

    /// <summary>The piece nearest the middle of the screen that the pointer takes there.</summary>
    public static Piece Reachable(World world, Func<Piece, bool>? which = null)
    {
        var middle = new Vector2(world.Display.Width / 2f, world.Display.Height / 2f);
        return Puzzle.Pieces.Where(which ?? (_ => true))
            .Where(piece => piece.IsOnTable)
            .OrderBy(piece => Vector2.Distance(piece.WorldRect.Center, middle))
            .First(piece => world.Pointer.HitTest(piece.WorldRect.Center) is null
                && LocatePieceHelper.RaycastToPiece(Puzzle, piece.WorldRect.Center) == piece);
    }

    private void ReportOfProcess(string name, double value, string unit)
    {
        if (!inWindow)
        {
            report(name, value, unit);
        }
    }

    private static string Keep(HeadlessGame game)
    {
        Manager.PuzzleChanged = true;
        Manager.Saver.Save();
        var profile = Directory.CreateTempSubdirectory("orvanta-loose-").FullName;
        StartBench.Copy(game.DataFolder, profile);
        return profile;
    }

    private static PuzzleManager Manager => PuzzleManager.Instance;

    /// <summary>A player who has seen every tutorial, so that no hand moves over a table at rest.</summary>
    public static void Returning(PreferenceStore preferences)
    {
        string[] tutorials =
        [
            "TarvosTutorialBackgroundPreview", "TarvosTutorialDragOutOfScrollrect", "TarvosTutorialEdgePieceButton",
            "TarvosTutorialMagneticGrid", "TarvosTutorialMoveAllFromBoardToScrollrect",
            "TarvosTutorialMoveAllFromScrollrectToBoard", "TarvosTutorialSwipeUpScrollrect",
            "TarvosTutorialTimeMovesSwitch", "TarvosTutorialZoom", "TutorialMG", "TutorialMoveLargeGroupsShown",
            "TutorialZoom",
        ];
        foreach (var key in tutorials)
        {
            preferences.SetBool(key, true);
        }
    }

    private static Puzzle Puzzle => Manager.Puzzle;

    private static bool IsPlayable => Manager.PuzzleCreated && !Manager.IsCreatingPuzzlePiecesProcess
        && MenuManager.Instance.CurrentScreen == ScreenType.PlayPuzzle;

    /// <summary>From a click on the options window's start button to the first frame that takes a piece.</summary>
    private static double OpenNew(HeadlessGame game, LiveLoop loop, int pieces)
    {
        if (Manager.PuzzleCreated)
        {
            Manager.SavePuzzleAndResetPuzzleScene(forceSaving: false);
            MenuManager.Instance.GoToScreen(ScreenType.MainMenu);
            loop.Run(1);
        }

        loop.Until(() => Landscape() is not null);
        var options = PuzzleOptionsManager.Instance;
        options.StartRoutine(options.InitializePuzzleOptionsScreen(Landscape()!));
        loop.Until(() => WindowScreenManager.Instance.IsWindowOpen(WindowPanel.PopupPuzzleOptions));
        loop.Run(1);
        game.Player.Click($"{pieces}");
        loop.Run(1);
        var start = Stopwatch.GetTimestamp();
        game.Player.Click("PuzzleOptions.Start");
        loop.Until(() => Manager.IsCreatingPuzzlePiecesProcess || IsPlayable);
        loop.Until(() => IsPlayable);
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        loop.Run(1);
        return took;
    }

    private static PuzzleInfo? Landscape() => CategoryXmlHelper.CategoryInfoList
        .SelectMany(category => category.PuzzleInfoList)
        .FirstOrDefault(info => info.Width > info.Height && SaveAndLoadManager.Instance.IsPuzzleImageAvailable(info));

    /// <summary>Every piece from the tray onto the table at once; the frames of the flight.</summary>
    private static List<double> Fly(LiveLoop loop)
    {
        var frames = new List<double>();
        Manager.MoveAllPiecesFromStockToPlayground();
        var done = loop.Timer(4);
        while (!done())
        {
            frames.Add(loop.PacedFrame());
        }

        loop.Until(() => !Manager.Bulk.IsBusy);
        loop.Run(1);
        return frames;
    }

    /// <summary>One piece carried around a circle over the others, at the desktop's pace.</summary>
    private static (double Frame, double Bytes, double Cpu) Drag(LiveLoop loop)
    {
        var piece = Reachable(loop.World);
        var centre = piece.WorldRect.Center;
        loop.Send(InputEventKind.PointerMoved, centre);
        loop.Send(InputEventKind.PrimaryDown, centre);
        loop.PacedFrame();
        var radius = loop.World.Display.Height / 4f;
        for (var frame = 0; frame < 20; frame++)
        {
            loop.Send(InputEventKind.PointerMoved, Around(centre, radius, frame));
            loop.PacedFrame();
        }

        var work = new List<double>();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        for (var frame = 20; frame < 20 + DragFrames; frame++)
        {
            loop.Send(InputEventKind.PointerMoved, Around(centre, radius, frame));
            work.Add(loop.PacedFrame());
        }

        var allocated = GC.GetTotalAllocatedBytes(precise: true) - bytes;
        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        var wall = Stopwatch.GetElapsedTime(start);
        loop.Send(InputEventKind.PointerMoved, centre);
        loop.Send(InputEventKind.PrimaryUp, centre);
        loop.Until(() => !Manager.PiecesExistInProcessingBatch);
        loop.Run(0.5);
        return (Sample.Median(work), (double)allocated / DragFrames, 100 * used / wall);
    }

    private static Vector2 Around(Vector2 start, float radius, int frame)
    {
        var angle = frame * MathF.Tau / 120;
        return start + (radius * new Vector2(MathF.Cos(angle) - 1, MathF.Sin(angle)));
    }

    private static double Idle(LiveLoop loop)
    {
        loop.Run(1.5);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        loop.Run(4);
        return 100 * (Process.GetCurrentProcess().TotalProcessorTime - cpu) / Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// The frame in which the game, after a second of rest, hands its record to a worker, less a frame at rest; and
    /// the frame in which it takes the worker's answer.
    /// </summary>
    private static double Save(LiveLoop loop)
    {
        loop.Until(() => !Manager.IsSavingPuzzle);
        loop.Run(0.5);

        // Frames at rest are far apart; their work is the same when they follow each other.
        var rest = Sample.Median(Enumerable.Range(0, 30).Select(_ => loop.Frame()));
        Manager.PuzzleChanged = true;
        var handing = 0.0;
        while (!Manager.IsSavingPuzzle)
        {
            handing = loop.PacedFrame();
        }

        var taking = 0.0;
        while (Manager.IsSavingPuzzle)
        {
            taking = loop.PacedFrame();
        }

        return Math.Max(0, handing - rest) + Math.Max(0, taking - rest);
    }

    /// <summary>The wheel, a notch a frame, in and back out about the middle of the table.</summary>
    private static List<double> Zoom(LiveLoop loop)
    {
        var frames = new List<double>();
        var middle = Puzzle.Table.ToWorld(Vector2.Zero);
        foreach (var notch in (float[])[1, -1])
        {
            for (var frame = 0; frame < 30; frame++)
            {
                loop.World.Input.Push(new InputEvent(InputEventKind.Wheel, middle) { Wheel = notch });
                frames.Add(loop.PacedFrame());
            }

            for (var frame = 0; frame < 30; frame++)
            {
                frames.Add(loop.PacedFrame());
            }
        }

        return frames;
    }

    /// <summary>From a click on the main menu's card of the last game to the first frame that takes a piece.</summary>
    private static double Reopen(HeadlessGame game, LiveLoop loop)
    {
        Manager.PuzzleChanged = true;
        game.Restart();
        loop.Run(3);
        if (game.Player.Find("ContinueCard") is null)
        {
            throw new InvalidOperationException("The main menu offers no game to continue.");
        }

        var start = Stopwatch.GetTimestamp();
        game.Player.Click("ContinueCard");
        loop.Until(() => Manager.IsCreatingPuzzlePiecesProcess || IsPlayable);
        loop.Until(() => IsPlayable);
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        loop.Run(1);
        return took;
    }

    /// <summary>Lays the pieces out as the picture, then drops them one by one in reading order until they hold.</summary>
    private static void Join(HeadlessGame game, int groupSize)
    {
        Manager.PiecesToGoal();
        game.Step(2);
        foreach (var piece in Puzzle.Pieces)
        {
            if (Puzzle.Pieces[0].GroupSize() >= groupSize)
            {
                break;
            }

            if (piece.HasParent && piece.GroupParent == Puzzle.Pieces[0].GroupParent)
            {
                continue;
            }

            var at = piece.WorldRect.Center;
            game.Player.Press(at);
            game.Player.MoveTo(at + new Vector2(3, 2));
            game.Player.Release();
            game.Step();
            Manager.Settle();
            game.Step();
        }
    }

    /// <summary>The group that holds the first piece, held and carried about.</summary>
    private static List<double> DragGroup(LiveLoop loop)
    {
        var group = Puzzle.Pieces[0].Unit;
        var piece = Reachable(loop.World, candidate => candidate.Unit == group);
        var centre = piece.WorldRect.Center;
        loop.Send(InputEventKind.PointerMoved, centre);
        loop.Send(InputEventKind.PrimaryDown, centre);
        var frames = new List<double>();
        var radius = loop.World.Display.Height / 8f;
        for (var frame = 0; frame < 180; frame++)
        {
            loop.Send(InputEventKind.PointerMoved, Around(centre, radius, frame));
            frames.Add(loop.PacedFrame());
        }

        loop.Send(InputEventKind.PointerMoved, centre);
        loop.Send(InputEventKind.PrimaryUp, centre);
        loop.Until(() => !Manager.PiecesExistInProcessingBatch);
        loop.Run(0.5);
        return frames;
    }

    /// <summary>
    /// The longest frame from dropping a loose piece by the large group until its join has settled. The first run
    /// only warms the code up.
    /// </summary>
    private static double Release(HeadlessGame game, LiveLoop loop)
    {
        var group = Puzzle.Pieces[0].Unit;
        var piece = Puzzle.Pieces.First(candidate => candidate.Unit != group
            && candidate.PieceList.Count == 1 && candidate.GroupSize() == 1);
        var home = piece.WorldRect.Center;
        var away = home + new Vector2(0, 40);
        game.Player.Drag(home, away, frames: 4);
        Manager.Settle();
        game.Step(2);
        loop.Run(0.5);
        loop.Send(InputEventKind.PointerMoved, away);
        loop.Send(InputEventKind.PrimaryDown, away);
        for (var frame = 1; frame <= 8; frame++)
        {
            loop.Send(InputEventKind.PointerMoved, Vector2.Lerp(away, home, frame / 8f));
            loop.PacedFrame();
        }

        var longest = 0.0;
        loop.Send(InputEventKind.PrimaryUp, home);
        var done = loop.Timer(1.5);
        while (!done() || Manager.PiecesExistInProcessingBatch)
        {
            longest = Math.Max(longest, loop.PacedFrame());
        }

        if (piece.Unit != group)
        {
            throw new InvalidOperationException("The piece did not join the group.");
        }

        return longest;
    }
}
