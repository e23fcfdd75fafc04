/*
 * Finds the first camera through SDL, opens it and turns its frames into textures. FindCamera
 * starts SDL's camera system when needed and serves both IsAvailable and TryOpen. A feed exists
 * only once a camera has been opened; TakeFrame is then polled until Dispose closes it.
 */
using Orvanta.Game.Activities;
using SkiaSharp;

namespace Orvanta.Desktop.Services;

/// <summary>The computer's first camera. It is switched on only for as long as this object lives.</summary>
internal sealed unsafe class CameraFeed : ICameraFeed
{
    private readonly SDL_Camera* _camera;

    private CameraFeed(SDL_Camera* camera) => _camera = camera;

    public static bool IsAvailable => FindCamera() is not null;

    /// <summary>
    /// SDL can open a camera before the player has answered the request for permission, so a
    /// refusal shows here and not in TryOpen.
    /// </summary>
    public bool IsDenied =>
        SDL_GetCameraPermissionState(_camera) == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED;

    public static CameraFeed? TryOpen()
    {
        var camera = FindCamera() is { } id ? SDL_OpenCamera(id, null) : null;
        return camera is null ? null : new CameraFeed(camera);
    }

    public Texture? TakeFrame()
    {
        // Does not wait: null means that no new frame is ready yet.
        var frame = SDL_AcquireCameraFrame(_camera, timestampNS: null);
        if (frame is null)
        {
            return null;
        }

        using var bitmap = new SKBitmap(frame->w, frame->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
        // SDL names the channels from the highest bits down, so ARGB8888 lies in little-endian
        // memory as B, G, R, A, which is Skia's Bgra8888.
        var isConverted = SDL_ConvertPixels(
            frame->w, frame->h, frame->format, frame->pixels, frame->pitch,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        // Given back before the result is looked at, so a failed conversion returns its frame too.
        SDL_ReleaseCameraFrame(_camera, frame);
        return isConverted ? Texture.Adopt(bitmap) : null;
    }

    public void Dispose() => SDL_CloseCamera(_camera);

    private static SDL_CameraID? FindCamera()
    {
        // Starting the camera system is slow, and Linux shows beforehand whether it would find anything.
        if ((OperatingSystem.IsLinux() && !Directory.EnumerateFiles("/dev", "video*").Any())
            || (SDL_WasInit(SDL_InitFlags.SDL_INIT_CAMERA) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA)))
        {
            return null;
        }

        using var cameras = SDL_GetCameras();
        return cameras is { Count: > 0 } ? cameras[0] : null;
    }
}
