using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvanta.Desktop.Windowing;
using Orvanta.Game.Activities;

namespace Orvanta.Desktop.Services;

/// <summary>
/// The system's file dialogs, each an outside activity. The answer comes once, on the main thread: a path, or null
/// when the player cancelled or has been told that there is no dialog.
/// </summary>
internal sealed unsafe class FileDialogs(GameWindow window)
{
    // SDL reads the filter for as long as a dialog is open, so it is never freed.
    private static readonly SDL_DialogFileFilter* PictureFilter = CreatePictureFilter();

    private delegate void Answer(string? path, bool hasFailed);

    private static string PicturesFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures
            ? pictures
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    public void OpenPicture(Action<string?> onAnswer) => SDL_ShowOpenFileDialog(
        &Receive,
        Begin(onAnswer),
        window.Handle,
        PictureFilter,
        nfilters: 1,
        PicturesFolder + Path.DirectorySeparatorChar,
        allow_many: false);

    public void SaveAs(string fileName, Action<string?> onAnswer) => SDL_ShowSaveFileDialog(
        &Receive, Begin(onAnswer), window.Handle, filters: null, nfilters: 0, Path.Combine(PicturesFolder, fileName));

    private static nint Begin(Action<string?> onAnswer)
    {
        var jobs = Runtime.Jobs;
        var cover = DialogCover.Open(onAnswer);
        return GCHandle.ToIntPtr(GCHandle.Alloc(new Answer((path, hasFailed) => jobs.Post(() =>
        {
            if (hasFailed)
            {
                Toast.Show(Notice.NoFileDialog);
            }

            cover.Answer(path);
        }))));
    }

    /// <summary>Called on any thread. No list is a failure; an empty list or an empty name is a cancel.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(nint request, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(request);
        var answer = (Answer)handle.Target!;
        handle.Free();
        var path = paths is null ? null : Marshal.PtrToStringUTF8((nint)paths[0]);
        answer(path is "" ? null : path, hasFailed: paths is null);
    }

    private static SDL_DialogFileFilter* CreatePictureFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("JPEG, PNG, WebP");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("jpg;jpeg;png;webp;JPG;JPEG;PNG;WEBP");
        return filter;
    }
}
