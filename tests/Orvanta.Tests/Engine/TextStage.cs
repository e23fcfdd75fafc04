/*
 * Runs a world around a handful of nodes without a window, by being both its clock and its shell.
 * The constructor loads the nodes as a scene and runs the first frames. After that a test calls
 * Send or one of its shorthands, which queue events and run frames until the input has none
 * pending. What the world tells the shell can be read back from ClipboardText and Caret.
 */
using System.Globalization;
using Orvanta.Engine.Drawing;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Scene;

namespace Orvanta.Tests.Engine;

/// <summary>A bare scene with a keyboard, a pointer and a clipboard.</summary>
internal sealed class TextStage : TimeProvider, IShell
{
    private long _frames;

    public TextStage(params Node[] nodes)
        : this(readsRightToLeft: false, nodes)
    {
    }

    public TextStage(bool readsRightToLeft, params Node[] nodes)
    {
        // The services given as null have nothing behind them, so nodes put on this stage must not
        // use them.
        var host = new HostServices
        {
            Version = "1.0.0",
            Locale = CultureInfo.InvariantCulture,
            Clock = this,
            Random = new Random(1),
            Files = new DiskFileSystem(),
            DataFolder = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()),
            Http = null!,
            IsSiteLocal = true,
            Audio = null!,
            Shell = this,
            Device = null!,
            Pictures = null!,
            Sharing = null!,
            Printing = null!,
        };
        World = new World(host, new DisplayInfo(1280, 800)) { ReadsRightToLeft = readsRightToLeft };
        var screen = new Node { Size = World.Display.Size, Offset = World.Display.Size / 2 };
        Array.ForEach(nodes, screen.Children.Add);
        World.LoadScene("Stage", () => screen);
        Step();
    }

    public World World { get; }

    public string ClipboardText { get; set; } = "";

    /// <summary>Where an input method would show its candidates; null while no text is asked for.</summary>
    public Rect? Caret { get; private set; }

    /// <summary>
    /// One tick is one frame and sixty make a second, so time stands still between frames: 30
    /// frames are half a second, however long they take to run.
    /// </summary>
    public override long TimestampFrequency => 60;

    public override long GetTimestamp() => _frames;

    public void Step()
    {
        // The body comes before the check, so a call with nothing queued still advances one frame.
        do
        {
            _frames++;
            World.RunFrame();
        }
        while (World.Input.HasPendingEvents);
    }

    public void Send(params InputEvent[] events)
    {
        // The events are all queued before a frame runs, so the press and release of a Click are
        // pending together.
        Array.ForEach(events, World.Input.Push);
        Step();
    }

    public void Click(Vector2 point) =>
        Send(new(InputEventKind.PrimaryDown, point), new(InputEventKind.PrimaryUp, point));

    public void Type(string text) => Send(new InputEvent(InputEventKind.Text) { Text = text });

    public void Compose(string text) => Send(new InputEvent(InputEventKind.Composition) { Text = text });

    public void Press(Key key, KeyModifiers modifiers = default) =>
        Send(new InputEvent(InputEventKind.Key) { Key = key, Modifiers = modifiers });

    public void StartTextInput(Rect caret) => Caret = caret;

    public void StopTextInput() => Caret = null;

    public void SetCursor(Cursor cursor) { }

    public void OpenUrl(string url) { }

    /// <summary>
    /// Throws with the line as its message, so a logged problem surfaces in the code that wrote it.
    /// </summary>
    public void WriteLog(string line) => throw new InvalidOperationException(line);
}
