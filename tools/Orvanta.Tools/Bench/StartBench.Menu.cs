using System.Diagnostics;
using SkiaSharp;

namespace Orvanta.Tools.Bench;

/// <summary>The main menu left alone in the window, its pictures fading.</summary>
internal sealed partial class StartBench
{
    private const double MenuSeconds = 30;

    // The screen is looked at this often while the menu rests, to tell its fades from the still time between them.
    private const double LookSeconds = 0.1;

    // A still span counts from a little after the last change to well before the next picture is chosen, which is
    // three seconds after a fade ends; the choice decodes the next picture.
    private const double StillLead = 0.3;
    private const double StillLength = 2.3;
    private const int LookStride = 16;
    private const double FirstSessionSeconds = 60;
    private const int MenuPictures = 4;

    /// <summary>
    /// The processor's share over 30 s of the menu at rest, fades included, at 1280×800 and at 3840×2160; and at
    /// 1280×800 over the spans between the fades.
    /// </summary>
    private void RestOnMenu()
    {
        var profile = MenuProfile();
        RestOnMenu(profile);
        var normal = _screen;
        using (var large = new XScreen(_scratch.CreateSubdirectory("menu-large").FullName, LargeWidth, LargeHeight))
        {
            _screen = large;
            RestOnMenu(profile);
            _screen = normal;
        }

        Directory.Delete(profile, recursive: true);
    }

    /// <summary>
    /// A profile whose menu turns among four pictures: the built-in one and three that the puzzles of the day brought
    /// in a first session in the window.
    /// </summary>
    private string MenuProfile()
    {
        var profile = Directory.CreateTempSubdirectory("orvanta-menu-").FullName;
        var preferences = new PreferenceStore(new DiskFileSystem(), profile);
        preferences.SetInt("PrivacyPolicyAccepted", 1);
        preferences.Save();
        using (var process = Launch(profile))
        {
            Thread.Sleep(TimeSpan.FromSeconds(FirstSessionSeconds));
            Signal(process, "TERM");
            process.WaitForExit();
        }

        var pictures = Directory.GetFiles(Path.Combine(profile, "Packs"), "POD_*.bytes")
            .Select(Path.GetFileNameWithoutExtension).Order().Take(MenuPictures - 1).ToArray();
        if (pictures.Length < MenuPictures - 1)
        {
            throw new InvalidOperationException($"The first session brought only {pictures.Length} puzzles of the day.");
        }

        preferences = new PreferenceStore(new DiskFileSystem(), profile);
        preferences.SetString("extraBackgrounds", string.Join(',', pictures));
        preferences.Save();
        return profile;
    }

    /// <summary>
    /// The main menu left alone, its pictures fading: the processor's share over the whole time, and, at 1280×800,
    /// over the spans between the fades.
    /// </summary>
    private void RestOnMenu(string profile)
    {
        var shares = Enumerable.Range(0, runs).Select(_ => RestOnMenuOnce(profile)).ToArray();
        var size = Width == NormalWidth ? "" : $"_{Height}p";
        report($"menu_idle{size}_cpu_percent", Sample.Median(shares.Select(share => share.Whole)), "%");
        if (Width == NormalWidth)
        {
            report("menu_still_cpu_percent", Sample.Median(shares.Select(share => share.Still)), "%");
        }
    }

    private (double Whole, double Still) RestOnMenuOnce(string profile)
    {
        var folder = Directory.CreateTempSubdirectory("orvanta-menu-").FullName;
        Copy(profile, folder);
        using var process = Launch(folder);

        // Its first picture is chosen at random, so the window is only awaited until it shows anything.
        using var black = new SKBitmap(16, 10);
        black.Erase(SKColors.Black);
        AwaitLikeness(process, black, Stopwatch.StartNew(), isLike: false);
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        var looks = new List<(double Seconds, double Cpu, long Screen)>();
        var clock = Stopwatch.StartNew();
        var cpu = CpuSeconds(process);
        while (clock.Elapsed.TotalSeconds < MenuSeconds)
        {
            // Reading a large screen would take more than the game at rest: there only the whole share is taken.
            looks.Add((clock.Elapsed.TotalSeconds, CpuSeconds(process), Width == NormalWidth ? Fingerprint() : 0));
            Thread.Sleep(TimeSpan.FromSeconds(LookSeconds));
        }

        var whole = 100 * (CpuSeconds(process) - cpu) / clock.Elapsed.TotalSeconds;
        Signal(process, "TERM");
        process.WaitForExit();
        Directory.Delete(folder, recursive: true);
        return (whole, StillShare(looks));
    }

    /// <summary>The share over the spans in which the screen did not change, each taken after a change.</summary>
    private static double StillShare(List<(double Seconds, double Cpu, long Screen)> looks)
    {
        var (seconds, cpu) = (0.0, 0.0);
        for (var i = 1; i < looks.Count; i++)
        {
            if (looks[i].Screen == looks[i - 1].Screen)
            {
                continue;
            }

            var (from, to) = (looks[i].Seconds + StillLead, looks[i].Seconds + StillLead + StillLength);
            var span = looks.Skip(i).TakeWhile(look => look.Seconds <= to).ToList();
            if (span[^1].Seconds < to - LookSeconds || span.Any(look => look.Screen != looks[i].Screen)
                || span.Find(look => look.Seconds >= from) is not { Seconds: > 0 } first)
            {
                continue;
            }

            (seconds, cpu) = (seconds + span[^1].Seconds - first.Seconds, cpu + span[^1].Cpu - first.Cpu);
        }

        return seconds > 0 ? 100 * cpu / seconds : double.NaN;
    }

    /// <summary>A hash of every few pixels of the screen: equal while nothing on it changes.</summary>
    private long Fingerprint()
    {
        using var screen = Screen.Read();
        var pixels = screen.GetPixelSpan();
        var hash = new HashCode();
        for (var y = 0; y < Height; y += LookStride)
        {
            for (var x = 0; x < Width; x += LookStride / 4)
            {
                hash.Add(BitConverter.ToInt32(pixels.Slice(((y * Width) + x) * 4, 4)));
            }
        }

        return hash.ToHashCode();
    }
}
