/*
 * Stands between the game and the machine: calls the game makes are kept in lists and properties
 * for a test to read, and settable properties decide what the game is told back. Pictures take two
 * steps: a gallery or camera call only stores its path and size, and nothing follows until
 * AnswerPictureRequest writes the file and raises Answered. Reminders are kept by id and change as
 * the game schedules and cancels them. Disconnect clears the listeners of both events but leaves
 * the records, so they can still be read after a game has ended.
 */
namespace Orvanta.Harness;

/// <summary>Everything around the game: it records what the game asks for, and answers as the test has set.</summary>
public sealed class RecordingDesktop
    : IShell, IAudioOutput, IDeviceFacts, IPictureSource, ISharing, IPrinting, IReminders
{
    /// <summary>
    /// Holds one request at a time: a second call before the answer replaces the first, whose path
    /// is then never reported.
    /// </summary>
    private (string Path, int MaxSize)? _pictureRequest;

    public event Action<PictureOutcome, string>? Answered;

    public event Action<string>? Shared;

    public List<string> Sounds { get; } = [];

    public List<(int Source, string Name, float Volume)> Playbacks { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    public List<string> LogLines { get; } = [];

    public List<string> Toasts { get; } = [];

    /// <summary>Sharing and printing calls: the method's name, then its arguments.</summary>
    public List<string[]> Calls { get; } = [];

    /// <summary>The reminders as the system would keep them, by id.</summary>
    public SortedDictionary<int, Reminder> Reminders { get; } = [];

    /// <summary>The reminder whose notification the player clicks, for the game to take on its return.</summary>
    public (int Id, string ReturnValue)? ReminderClick { get; set; }

    public Cursor Cursor { get; private set; }

    public bool WantsText { get; private set; }

    public string ClipboardText { get; set; } = "";

    public int DeviceSDK { get; set; } = 34;

    public string DeviceModel => "Harness";

    public string DeviceBrand => "Orvanta";

    public string DeviceManufacturer => "Orvanta";

    public string DeviceLanguageISO { get; set; } = "en";

    public int GraphicsMemoryMegabytes => 4096;

    public bool IsNetworkReachable { get; set; } = true;

    public bool HasCamera { get; set; }

    public bool HasFreeDiskSpace { get; set; } = true;

    /// <summary>The game waits for a picture from the gallery or the camera.</summary>
    public bool IsPictureRequested => _pictureRequest is not null;

    /// <summary>Answers the open gallery or camera request with a file's content; null cancels it.</summary>
    public void AnswerPictureRequest(byte[]? content)
    {
        // Answering before the game has asked throws, so a test with its steps in the wrong order
        // stops here.
        var (path, maxSize) = _pictureRequest ?? throw new InvalidOperationException("No picture was asked for.");
        // Cleared before Answered is raised, so a listener that asks for another picture at once
        // does not lose its new request.
        _pictureRequest = null;
        // Null content skips decoding; a null picture below therefore means either a cancelled
        // request or bytes that could not be decoded.
        using var picture = content is null ? null : PictureCodec.Decode(content, maxSize);
        if (picture is not null)
        {
            // Written before the event, so the listener finds the file in place. It holds PNG data
            // whatever format the content came in.
            File.WriteAllBytes(path, picture.EncodePng());
        }

        // Counts only when there is no picture: null content gives Cancelled, undecodable bytes
        // give Unreadable. The path is passed on in these cases too, though no file was written to
        // it.
        var failure = content is null ? PictureOutcome.Cancelled : PictureOutcome.Unreadable;
        Answered?.Invoke(picture is null ? failure : PictureOutcome.Received, path);
    }

    public void DropPicture(string path) => Shared?.Invoke(path);

    public void SetCursor(Cursor cursor) => Cursor = cursor;

    public void StartTextInput(Rect caret) => WantsText = true;

    public void StopTextInput() => WantsText = false;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void WriteLog(string line)
    {
        // Lines may arrive from several threads at once. Code that goes through LogLines while the
        // game can still write needs this same lock.
        lock (LogLines)
        {
            LogLines.Add(line);
        }
    }

    public void Play(int source, AudioClip clip, float volume)
    {
        // Both lists grow together, so the same index in each describes the same playback.
        Sounds.Add(clip.Name);
        Playbacks.Add((source, clip.Name, volume));
    }

    public bool IsAppInstalled(string packageName) => false;

    /// <summary>
    /// The amount asked for plays no part; the test's setting alone decides.
    /// </summary>
    public bool FreeDiskSpaceAvailable(int megabytes) => HasFreeDiskSpace;

    public string GetTelephoneNetworkProviderCountry() => "";

    public void ShowToast(string message) => Toasts.Add(message);

    public void GetImageFromGallery(string imagePath, int maxImageSize) => _pictureRequest = (imagePath, maxImageSize);

    public void GetImageFromCamera(string imagePath, int maxImageSize) => _pictureRequest = (imagePath, maxImageSize);

    public void ShareToEmail(string emailTo, string subject, string message, string imagePath, string chooseHeaderText) =>
        Calls.Add([nameof(ShareToEmail), emailTo, subject, message, imagePath, chooseHeaderText]);

    /// <summary>
    /// Tests read these by position: 1 is the image path, 2 the message, 3 the heading of the
    /// chooser.
    /// </summary>
    public void ShareImage(string imagePath, string message, string chooseHeaderText, string packageName) =>
        Calls.Add([nameof(ShareImage), imagePath, message, chooseHeaderText, packageName]);

    public void ShareText(string message, string chooseHeaderText, string packageName) =>
        Calls.Add([nameof(ShareText), message, chooseHeaderText, packageName]);

    public void PrintImage(string fullPathFilename, string jobName, string forcePaperSize) =>
        Calls.Add([nameof(PrintImage), fullPathFilename, jobName, forcePaperSize]);

    /// <summary>
    /// A reminder with an id already in use replaces the earlier one.
    /// </summary>
    public void Schedule(Reminder reminder) => Reminders[reminder.Id] = reminder;

    public void CancelAll() => Reminders.Clear();

    public void CancelTag(string tag)
    {
        // The matches are copied to a list first, because removing from a SortedDictionary while
        // enumerating it throws.
        foreach (var reminder in Reminders.Values.Where(reminder => reminder.Tag == tag).ToList())
        {
            Reminders.Remove(reminder.Id);
        }
    }

    public (int Id, string ReturnValue)? TakeClick()
    {
        // A click is handed out once; later calls return null until the test sets another.
        var click = ReminderClick;
        ReminderClick = null;
        return click;
    }

    /// <summary>Drops the listeners of a game that has ended.</summary>
    internal void Disconnect() => (Answered, Shared) = (null, null);
}
