/*
 * Starts SDL's video system, opens the window with a GPU or CPU presenter and converts between
 * window and game coordinates. Open starts the video first, because choosing a size and creating a
 * window both depend on it, and shows the window only once a presenter is in place. Frames then
 * pass through Present to the chosen presenter. Size, scale and flags are asked of SDL on each
 * use, so there is no cached state to keep in step.
 */
using Orvanta.Desktop.Startup;
using SkiaSharp;

namespace Orvanta.Desktop.Windowing;

/// <summary>The one window, and the video system that lives as long as it does.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public static readonly SKSizeI MinimumSize = new(1024, 640);

    private const float ShareOfWorkArea = 0.85f;
    /// <summary>
    /// Hidden at first, so a window given up after a failed OpenGL attempt is not seen by the
    /// player.
    /// </summary>
    private const SDL_WindowFlags CommonFlags = SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly IPresenter _presenter;

    private GameWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        _presenter = presenter;
    }

    public SDL_Window* Handle { get; }

    public DisplayInfo Display
    {
        get
        {
            // Width and height are kept at 1 or more, and a scale of 0, which SDL gives on
            // failure, becomes 1, so that code dividing by them needs no check.
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            var scale = SDL_GetWindowDisplayScale(Handle);
            return new DisplayInfo(Math.Max(1, width), Math.Max(1, height), scale > 0 ? scale : 1);
        }
    }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool HasFocus => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    /// <exception cref="StartupException">There is no display, or not the renderer that was asked for.</exception>
    public static GameWindow Open(Options options)
    {
        StartVideo();
        var size = options.Size ?? DefaultSize();
        // An explicit gpu accepts software OpenGL but fails if there is none at all. Auto does the
        // reverse: it refuses software OpenGL and falls back to the CPU presenter, as it also does
        // when no card is expected.
        var window = options.Renderer switch
        {
            RendererChoice.Gpu => OpenOnGpu(size, acceptsSoftware: true)
                ?? throw new StartupException("OpenGL is not available; try --renderer cpu"),
            RendererChoice.Auto when GpuPresenter.MayHaveCard => OpenOnGpu(size, acceptsSoftware: false),
            _ => null,
        };
        window ??= OpenOnCpu(size);
        SDL_SetWindowMinimumSize(window.Handle, MinimumSize.Width, MinimumSize.Height);
        SDL_SetWindowFullscreen(window.Handle, options.IsFullScreen);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    public void Present(Renderer renderer) => _presenter.Present(renderer);

    /// <summary>Brings the window back from the taskbar and in front of the others.</summary>
    public void BringForward()
    {
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>From the window's units, which count from the top, to the game's pixels.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        // The game counts pixels from the bottom. With a density of 2 and a display 1600 pixels
        // high, a window y of 100 becomes 1600 - 200 = 1400.
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, Display.Height - (y * density));
    }

    public SDL_Rect ToWindow(Rect area)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        // The area's top edge is its Max.Y, since the game's y axis points up. With a density of 2
        // and a height of 1600, a Max.Y of 1400 gives (1600 - 1400) / 2 = 100. The casts drop
        // fractions.
        var corner = new Vector2(area.Min.X, Display.Height - area.Max.Y) / density;
        var size = area.Size / density;
        return new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
    }

    public void Dispose()
    {
        // The presenter goes first because it draws on the window, and SDL last because it owns
        // the window.
        _presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Product.Name, Product.Version, "orvanta");
        // Keeps SDL from installing its own handlers for SIGINT and SIGTERM, which EndSignals
        // catches.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Otherwise a touch would also arrive as a mouse event and count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that gives the window focus also reaches the game, instead of being used up by
        // the activation.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Tells SDL that the game draws the text being composed itself, while the list of
        // candidates is left to the system.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Looking for Wayland where there is none makes its library complain on the terminal.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // The driver is chosen during SDL_Init, so this has to be set before it.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("there is no display to open a window on");
        }
    }

    private static SKSizeI DefaultSize()
    {
        // Starts out as zeros, so a failed query leads to the minimum size. A work area of
        // 1920x1040 gives 1632x884.
        SDL_Rect workArea = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &workArea);
        return new SKSizeI(
            Math.Max(MinimumSize.Width, (int)(workArea.w * ShareOfWorkArea)),
            Math.Max(MinimumSize.Height, (int)(workArea.h * ShareOfWorkArea)));
    }

    private static GameWindow? OpenOnGpu(SKSizeI size, bool acceptsSoftware)
    {
        // OpenGL attributes apply to windows created after they are set, so the request comes
        // before Create.
        GpuPresenter.RequestFormat();
        var handle = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && GpuPresenter.TryCreate(handle, acceptsSoftware) is { } presenter)
        {
            return new GameWindow(handle, presenter);
        }

        // The caller may go on to open a CPU window, so this one must not be left behind.
        SDL_DestroyWindow(handle);
        return null;
    }

    private static GameWindow OpenOnCpu(SKSizeI size)
    {
        // X11 takes plain pixels, which SDL would otherwise send through the very GL that we are avoiding.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var handle = Create(size, default);
        return handle is not null
            ? new GameWindow(handle, new CpuPresenter(handle))
            : throw new StartupException($"cannot open a window: {SDL_GetError()}");
    }

    private static SDL_Window* Create(SKSizeI size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(Product.Name, size.Width, size.Height, flags | CommonFlags);

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
