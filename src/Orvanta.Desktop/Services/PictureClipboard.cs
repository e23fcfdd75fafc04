/*
 * Offers PNG bytes to other programs through SDL's clipboard callbacks. TryCopy pins the array and
 * passes its handle along as the offer; Supply answers requests from that handle, and Release
 * frees it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Services;

/// <summary>Offers a picture on the clipboard. Its bytes stay pinned until something else is copied.</summary>
internal static unsafe class PictureClipboard
{
    public static bool TryCopy(byte[] png) => SDL_SetClipboardData(
        &Supply, &Release, GCHandle.ToIntPtr(GCHandle.Alloc(png, GCHandleType.Pinned)), "image/png");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Supply(nint offer, byte* mediaType, nuint* size)
    {
        var handle = GCHandle.FromIntPtr(offer);
        *size = (nuint)((byte[])handle.Target!).Length;
        // Points into the array itself, so its bytes must not change while they are on offer.
        return handle.AddrOfPinnedObject();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Release(nint offer) => GCHandle.FromIntPtr(offer).Free();
}
