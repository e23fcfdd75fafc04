using System.Runtime.InteropServices;

namespace Orvanta.Tests.Desktop;

/// <summary>
/// Asks a window to close, as a window manager does when its close button is pressed: a WM_DELETE_WINDOW message,
/// which the window may answer as it likes. Nothing else has to run on the test's X server for it.
/// </summary>
internal static partial class CloseRequest
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void Send(string? display, ulong window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(IntPtr.Zero, connection);
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: false),
                Format = 32,
                Data0 = (long)XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: false),
            };
            Assert.NotEqual(0, XSendEvent(connection, window, propagate: false, eventMask: 0, ref message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(
        IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(
        IntPtr display,
        ulong window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        long eventMask,
        ref ClientMessageEvent message);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>XClientMessageEvent on a 64-bit system, as large as the XEvent union that the server is sent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Data0;
    }
}
