/*
 * Forwards each property to World.Current at the moment it is read and keeps nothing itself, so
 * the same name yields another game's part once World.Enter has switched the thread's world. On a
 * thread with no current world, reading one throws InvalidOperationException.
 */
using Orvanta.Engine.Platform;
using Orvanta.Engine.Ui;

namespace Orvanta.Engine.Scene;

/// <summary>Short names for the parts of the running game, meant for <c>using static</c>.</summary>
public static class Runtime
{
    public static HostServices Host => World.Current.Host;

    public static IFileSystem Files => World.Current.Host.Files;

    public static Random Dice => World.Current.Host.Random;

    public static FrameClock Time => World.Current.Time;

    public static DisplayInfo Display => World.Current.Display;

    public static InputState Input => World.Current.Input;

    public static PointerRouter Pointer => World.Current.Pointer;

    public static PreferenceStore Preferences => World.Current.Preferences;

    public static JobQueue Jobs => World.Current.Jobs;

    public static EngineLog Logger => World.Current.Log;

    public static Lifecycle Application => World.Current.Lifecycle;
}
