/*
 * Turns the command-line arguments into an immutable record of settings. Parse splits
 * "--name=value" arguments in two, queues the parts and takes them one at a time, and each option
 * yields a changed copy of the record. An option that needs a value takes the next entry from the
 * same queue. A repeated option therefore overrides its earlier value, while a second picture is
 * refused. Arguments that make no sense end in a StartupException built by Misuse.
 */
using System.Globalization;
using Orvanta.Desktop.Windowing;
using SkiaSharp;

namespace Orvanta.Desktop.Startup;

internal enum RendererChoice
{
    /// <summary>
    /// As the zero value, this is what Options holds when --renderer is not given.
    /// </summary>
    Auto,
    Gpu,
    Cpu,
}

/// <summary>The command line.</summary>
internal sealed record Options
{
    /// <summary>
    /// The least size is written out here but enforced from GameWindow.MinimumSize, so the two must
    /// be changed together.
    /// </summary>
    public const string Help = """
        Usage: orvanta [options] [PICTURE]

          PICTURE                  a JPEG, PNG or WebP file to make a puzzle of
          --data-dir DIR           where games and settings are kept
          --size WxH               the window's size, at least 1024x640
          --fullscreen             start in full screen (F11 switches)
          --renderer auto|gpu|cpu  what draws; auto takes the graphics card if there is one
          --server URL             use this site (https, or http on loopback), not the built-in one
          --reminders              show the newest reminder that is due, and end (for a timer of your own)
          --version                show the version
          --help                   show this text
        """;

    private const int LongestWindowSide = 16_384;

    public string? DataFolder { get; private init; }

    /// <summary>
    /// Null leaves the size to GameWindow, which derives it from the screen's work area.
    /// </summary>
    public SKSizeI? Size { get; private init; }

    public bool IsFullScreen { get; private init; }

    public RendererChoice Renderer { get; private init; }

    /// <summary>The root of a real site, ending in a slash.</summary>
    public Uri? Server { get; private init; }

    public string? Picture { get; private init; }

    public bool ShowsVersion { get; private init; }

    /// <summary>Shows the reminder that is due, if any, and ends without opening a window.</summary>
    public bool ShowsReminders { get; private init; }

    public bool ShowsHelp { get; private init; }

    /// <exception cref="StartupException">The command line makes no sense.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments.SelectMany(SplitAtEqualsSign));
        while (rest.TryDequeue(out var argument))
        {
            // Refuses an empty value and one that starts with two dashes, so "--size --fullscreen"
            // reports a missing value instead of swallowing the next option. A value with a single
            // leading dash passes.
            string Value() => rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..])
                ? value
                : throw Misuse($"{argument} needs a value");

            // The order of the arms matters: known options come first, then anything else with a
            // dash is refused, and only what is left is taken for a picture. Paths are made
            // absolute against the current directory.
            options = argument switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--size" => options with { Size = ParseSize(Value()) },
                "--fullscreen" => options with { IsFullScreen = true },
                "--renderer" => options with { Renderer = ParseRenderer(Value()) },
                "--server" => options with { Server = ParseServer(Value()) },
                "--version" => options with { ShowsVersion = true },
                "--reminders" => options with { ShowsReminders = true },
                "--help" or "-h" => options with { ShowsHelp = true },
                ['-', ..] => throw Misuse($"unknown option '{argument}'"),
                _ when options.Picture is not null => throw Misuse("only one picture can be opened"),
                _ when !File.Exists(argument) => throw Misuse($"there is no file '{argument}'"),
                _ => options with { Picture = Path.GetFullPath(argument) },
            };
        }

        return options;
    }

    /// <summary>
    /// Only arguments with two dashes are split, so a picture named "a=b.png" stays whole. The
    /// limit of two keeps later equals signs in the value: "--data-dir=a=b" gives "--data-dir" and
    /// "a=b".
    /// </summary>
    private static string[] SplitAtEqualsSign(string argument) =>
        argument is ['-', '-', ..] ? argument.Split('=', 2) : [argument];

    private static SKSizeI ParseSize(string text)
    {
        var least = GameWindow.MinimumSize;
        // Exactly two parts are needed, so "1280x720" passes while "1280" and "1280x720x2" are
        // refused.
        return text.Split('x') is [var across, var down]
            && IsSide(across, least.Width, out var width)
            && IsSide(down, least.Height, out var height)
                ? new SKSizeI(width, height)
                : throw Misuse($"--size takes WxH, at least {least.Width}x{least.Height}, not '{text}'");

        // NumberStyles.None takes digits only, without signs or spaces, and a number too large for
        // an int fails to parse. Both limits are inclusive, so a width may run from 1024 to 16384.
        static bool IsSide(string digits, int least, out int side) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out side)
            && side >= least && side <= LongestWindowSide;
    }

    private static RendererChoice ParseRenderer(string text) => text switch
    {
        "auto" => RendererChoice.Auto,
        "gpu" => RendererChoice.Gpu,
        "cpu" => RendererChoice.Cpu,
        _ => throw Misuse($"--renderer takes auto, gpu or cpu, not '{text}'"),
    };

    /// <summary>
    /// Trailing slashes are reduced to one, because relative links replace whatever follows the
    /// last slash of a base address: "page" against "/game/" gives "/game/page", but against
    /// "/game" it gives "/page". A query or fragment is refused, since a root with one could not be
    /// extended by links.
    /// </summary>
    private static Uri ParseServer(string text) =>
        Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out var root)
        && root is ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }) and { Query: "", Fragment: "" }
            ? root
            : throw Misuse("--server takes an https address, or an http address on loopback");

    /// <summary>
    /// Gives each command-line error the BadUsage exit code in place of the exception's default,
    /// CannotStart.
    /// </summary>
    private static StartupException Misuse(string problem) => new($"{problem} (see --help)", ExitCode.BadUsage);
}
