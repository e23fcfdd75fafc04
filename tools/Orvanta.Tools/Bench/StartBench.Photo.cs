using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tools.Bench;

// The sessions that make a puzzle of a photo, and that drag a large piece in a large window.
internal sealed partial class StartBench
{
    private const int PhotoWidth = 2400;
    private const int PhotoHeight = 1600;
    private const int PhotoPieces = 600;
    private const int PhotoQuality = 90;
    private const int LargeWidth = 3840;
    private const int LargeHeight = 2160;

    /// <summary>How long the screen must stay the same to count as quiet.</summary>
    private const double QuietSeconds = 2;

    /// <summary>
    /// A fresh data folder and a 2400×1600 photo named on the command line: cropped as it comes, the new puzzle opened
    /// from the list of own photos with 600 pieces. From the click on the start button until the screen last
    /// changed, the processor's time and the wall time; then the peak of resident memory.
    /// </summary>
    private void MakePhotoPuzzles()
    {
        var photo = Path.Combine(_scratch.FullName, "photo.jpg");
        File.WriteAllBytes(photo, Photograph());
        var figures = Enumerable.Range(0, runs).Select(_ => MakePhotoPuzzle(photo)).ToArray();
        report("open_tail_cpu_s", Sample.Median(figures.Select(figure => figure.TailCpu)), "s");
        report("open_quiet_ms", Sample.Median(figures.Select(figure => figure.QuietMs)), "ms");
        report("photo_peak_rss_mib", Sample.Median(figures.Select(figure => figure.PeakMib)), "MiB");
    }

    private (double TailCpu, double QuietMs, double PeakMib) MakePhotoPuzzle(string photo)
    {
        var folder = Directory.CreateTempSubdirectory("orvanta-photo-").FullName;
        using var twin = new HeadlessGame(new GameOptions { Locale = "en-US", Preferences = Returning });
        StartBench.Copy(twin.DataFolder, folder);
        twin.Desktop.DropPicture(photo);
        twin.RunUntil(() => MenuManager.Instance.CurrentScreen == ScreenType.CropScreen);
        using var process = Launch(folder, photo);
        try
        {
            Mirror(process, twin, "Crop.Create");
            twin.RunUntil(() => OwnTiles().Any());
            Mirror(process, twin, OwnTiles().First().Name);
            Mirror(process, twin, $"{PhotoPieces}");
            var start = FindResting(twin, "PuzzleOptions.Start");
            AwaitLikeness(process, Look(twin), Stopwatch.StartNew());
            var at = start.WorldRect.Center;
            twin.Player.Click(start);
            twin.RunUntil(() => PuzzleManager.Instance.PuzzleCreated
                && !PuzzleManager.Instance.IsCreatingPuzzlePiecesProcess);
            var ignored = twin.Player.Find("TimeMoves")?.WorldRect ?? default;

            var (cpu, clock) = (CpuSeconds(process), Stopwatch.StartNew());
            X($"mousemove {at.X:0} {Height - at.Y:0} click 1");
            var (quiet, tailCpu) = AwaitQuiet(process, ignored, clock, cpu);
            return (tailCpu, quiet, PeakMemory(process) / 1024.0);
        }
        finally
        {
            Signal(process, "TERM");
            process.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A saved game of 24 loose pieces continued in a 3840×2160 window: the processor's share while a piece is carried
    /// round a circle.
    /// </summary>
    private void DragLargePiece(string profile)
    {
        var normal = _screen;
        using var large = new XScreen(_scratch.CreateSubdirectory("large").FullName, LargeWidth, LargeHeight);
        _screen = large;
        try
        {
            using var twin = new HeadlessGame(new GameOptions
            {
                Locale = "en-US",
                Display = new DisplayInfo(LargeWidth, LargeHeight),
                Files = folder => Copy(profile, folder),
            });
            var folder = Directory.CreateTempSubdirectory("orvanta-large-").FullName;
            Copy(profile, folder);
            using var process = Launch(folder);
            try
            {
                AwaitLikeness(process, Look(twin), Stopwatch.StartNew());
                Mirror(process, twin, "ContinueCard");
                twin.RunUntil(() => PuzzleManager.Instance.PuzzleCreated
                    && !PuzzleManager.Instance.IsCreatingPuzzlePiecesProcess);
                AwaitLikeness(process, Look(twin), Stopwatch.StartNew());
                var piece = PlayBench.Reachable(twin.World).WorldRect.Center;
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                report("large_drag_cpu_percent", CpuShare(process, () => Drag(piece)), "%");
            }
            finally
            {
                Signal(process, "TERM");
                process.WaitForExit();
                Directory.Delete(folder, recursive: true);
            }
        }
        finally
        {
            _screen = normal;
        }
    }

    /// <summary>Clicks in the window what the twin shows, once the window looks like the twin.</summary>
    private void Mirror(Process process, HeadlessGame twin, string nameOrText)
    {
        var control = FindResting(twin, nameOrText);
        AwaitLikeness(process, Look(twin), Stopwatch.StartNew());
        var at = control.WorldRect.Center;
        X($"mousemove {at.X:0} {Height - at.Y:0} click 1");
        twin.Player.Click(control);
    }

    private static Control FindResting(HeadlessGame twin, string nameOrText)
    {
        twin.RunUntil(() => twin.Player.Find(nameOrText) is not null);
        twin.Run(1);
        return twin.Player.Find(nameOrText)!;
    }

    /// <summary>
    /// Watches the screen, but for one rectangle (a clock), until it has not changed for a while. Returns when it
    /// last changed, in milliseconds of the clock, and the processor's time the game had used by then.
    /// </summary>
    private (double Milliseconds, double Cpu) AwaitQuiet(Process process, Rect ignored, Stopwatch clock, double cpu)
    {
        var (last, lastCpu) = (0.0, 0.0);
        byte[]? before = null;
        while (clock.Elapsed.TotalSeconds - (last / 1000) < QuietSeconds)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(PlayableSeconds))
            {
                throw new InvalidOperationException("The screen does not come to rest.");
            }

            using var screen = Screen.Read();
            using (var canvas = new SKCanvas(screen))
            {
                canvas.DrawRect(
                    new SKRect(ignored.Min.X, Height - ignored.Max.Y, ignored.Max.X, Height - ignored.Min.Y),
                    new SKPaint { Color = SKColors.Black });
            }

            var now = screen.GetPixelSpan().ToArray();
            if (before is not null && !now.AsSpan().SequenceEqual(before))
            {
                (last, lastCpu) = (clock.Elapsed.TotalMilliseconds, CpuSeconds(process) - cpu);
            }

            before = now;
            Thread.Sleep(2);
        }

        return (last, lastCpu);
    }

    private static IEnumerable<PuzzleUI> OwnTiles() =>
        PuzzleSelectionManager.Instance.NewPuzzleImagesContent.Children.OfType<PuzzleUI>();

    /// <summary>A player who has started before and seen every tutorial.</summary>
    private static void Returning(PreferenceStore preferences)
    {
        PlayBench.Returning(preferences);
        preferences.SetInt("PrivacyPolicyAccepted", 1);
    }

    /// <summary>Something with the detail of a photograph: soft light over fine noise.</summary>
    private static byte[] Photograph()
    {
        using var picture = Texture.Create(PhotoWidth, PhotoHeight, canvas =>
        {
            using var light = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(PhotoWidth, PhotoHeight),
                [new SKColor(40, 90, 150), new SKColor(220, 180, 90), new SKColor(60, 120, 60)], SKShaderTileMode.Clamp);
            using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.02f, 0.02f, 4, 7);
            using var paint = new SKPaint { Shader = SKShader.CreateCompose(light, noise, SKBlendMode.Overlay) };
            canvas.DrawPaint(paint);
        }, isOpaque: true);
        return picture.EncodeJpeg(PhotoQuality);
    }
}
