using System.Runtime.InteropServices;

namespace Orvanta.Engine.Platform;

/// <summary>The C library's heap, where pictures are decoded and pieces cut, on many threads at once.</summary>
public static partial class NativeHeap
{
    private const int ArenaMaxParameter = -8;
    private const int Arenas = 2;

    /// <summary>
    /// Keeps glibc to two arenas. By default it gives each thread that allocates its own, up to eight a core, and each
    /// keeps what it once held, so the workers that cut every new puzzle made the process grow with each one. For the
    /// whole process; call it first.
    /// </summary>
    public static void KeepArenasFew()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(ArenaMaxParameter, Arenas);
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with a heap of its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
