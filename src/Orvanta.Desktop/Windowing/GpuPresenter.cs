/*
 * Draws each frame through Skia straight into the window's OpenGL framebuffer and then swaps it
 * into view. RequestFormat sets the buffer attributes before the window exists. TryCreate then
 * makes the GL context and Skia's context on top of it, or returns null when either cannot be had.
 * Present keeps one surface for as long as the window's pixel size stays the same, and Dispose
 * takes everything down in the reverse order.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Desktop.Windowing;

/// <summary>Paints whole frames with the graphics card.</summary>
internal sealed unsafe class GpuPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const long TextureCacheBytes = 512L << 20;

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "Basic Render", "GDI Generic"];

    /// <summary>
    /// Borrowed: Dispose destroys the GL context but leaves the window to its owner.
    /// </summary>
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private SKSurface? _surface;
    private SKSizeI _size;

    private GpuPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        _window = window;
        _gl = gl;
        _context = context;
        context.SetResourceCacheLimit(TextureCacheBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False where there is plainly no card, which spares loading a software driver in vain.</summary>
    public static bool MayHaveCard =>
        !OperatingSystem.IsLinux() || Array.Exists(["/dev/dri", "/dev/nvidiactl", "/dev/dxg"], Path.Exists);

    /// <summary>Comes before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GpuPresenter? TryCreate(SDL_Window* window, bool acceptsSoftware)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        // Creating the GL context also made it current, which the renderer check and Skia's
        // function lookup both need. A null here skips CreateGl and falls through to destroying
        // the context.
        using var functions = acceptsSoftware || !IsSoftware() ? GRGlInterface.Create(FindFunction) : null;
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
        {
            return new GpuPresenter(window, gl, context);
        }

        SDL_GL_DestroyContext(gl);
        return null;
    }

    public void Present(Renderer renderer)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_surface is null || _size != new SKSizeI(width, height))
        {
            // A surface is tied to one framebuffer size, so a resize replaces it.
            _surface?.Dispose();
            _size = new SKSizeI(width, height);
            using var target = new GRBackendRenderTarget(
                width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(fboId: 0, GlRgba8));
            // GL counts rows from the bottom; with a top-left origin the frame would appear upside
            // down.
            _surface = SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        renderer.PaintAll(_surface.Canvas);
        // Skia queues its drawing, so it must be flushed before the swap or the frame would be
        // shown without it.
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        // Skia deletes its GL objects here, which works only while the GL context still exists.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // X11's loader answers for any name at all, and Skia would then call EGL functions that are not there.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        // A missing name counts as software. Part of a name is enough, in any case: a renderer
        // reported as "LLVMpipe 256 bits" matches "llvmpipe".
        return Marshal.PtrToStringUTF8(getString(GlRenderer)) is not { } renderer
            || SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }
}
