using System.Runtime.InteropServices;

namespace Orvanta.Engine.Platform;

/// <summary>The C library's heap, where pictures are decoded and pieces cut, on many threads at once.</summary>
public static partial class NativeHeap
{
    private const int MmapThresholdParameter = -3;
    private const int ArenaMaxParameter = -8;
    private const int Arenas = 2;

    /// <summary>Pictures, masks and pieces' pixels from this size on get pages of their own.</summary>
    private const int OwnPagesFromBytes = 128 * 1024;

    /// <summary>
    /// Keeps the process from growing with each puzzle opened and left. glibc gives each thread that allocates an
    /// arena of its own, which keeps what it once held, and once a large block is freed it serves every later picture
    /// from the arenas too. So two arenas, and a fixed size from which a block has pages of its own that go back to the
    /// system when it is freed. For the whole process; call it first.
    /// </summary>
    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(ArenaMaxParameter, Arenas);
            _ = SetOption(MmapThresholdParameter, OwnPagesFromBytes);
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with a heap of its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
