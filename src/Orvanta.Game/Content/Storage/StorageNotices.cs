namespace Orvanta.Game.Content.Storage;

/// <summary>
/// Tells the player that a file could not be read or written, one notice at a time. Files are mostly written as the
/// player leaves a screen or the window, and both that and the return close every notification, so a notice waits
/// until they are over, and until no other notification is on the screen.
/// </summary>
public sealed class StorageNotices : Singleton<StorageNotices>
{
    private const float SettlingSeconds = 0.3f;

    private readonly Queue<(string Title, string Message)> _waiting = [];
    private bool _hasFocus = true;
    private double _dueAt;

    /// <summary>A title and a message for the notification window.</summary>
    public event Action<string, string>? Due;

    /// <summary>Whether a notice could be seen now; false holds it back without losing it.</summary>
    public Func<bool> CanShow { get; set; } = () => true;

    /// <summary>From any thread.</summary>
    public static void LoadingFailed() => Jobs.Post(() => Instance.ShowError("General.Error.LoadingFile"));

    /// <summary>From any thread.</summary>
    public static void SavingFailed() => Jobs.Post(() => Instance.ShowError("General.Error.SavingFile"));

    public void Show(string title, string message)
    {
        if (!_waiting.Contains((title, message)))
        {
            _waiting.Enqueue((title, message));
            Postpone();
        }
    }

    protected override void OnFocus(bool hasFocus)
    {
        _hasFocus = hasFocus;
        Postpone();
    }

    protected override void OnFrame()
    {
        if (_waiting.Count == 0 || !_hasFocus || Time.Seconds < _dueAt)
        {
            return;
        }

        if (!CanShow())
        {
            Postpone();
            return;
        }

        var (title, message) = _waiting.Dequeue();
        Due?.Invoke(title, message);
    }

    private void ShowError(string key) =>
        Show(LanguageManager.GetTranslatedText("General.Error"), LanguageManager.GetTranslatedText(key));

    private void Postpone() => _dueAt = Time.Seconds + SettlingSeconds;
}
