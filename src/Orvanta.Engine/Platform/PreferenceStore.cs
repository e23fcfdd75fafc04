namespace Orvanta.Engine.Platform;

/// <summary>
/// Typed values by key. A key read as another type than it was stored with gives the caller's default.
/// Changes reach the disk within a second, or at once with <see cref="Save"/>.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(0.5);

    private readonly PreferenceFile _file;
    private readonly Dictionary<string, object> _values;
    private long _revision;
    private TimeSpan _unsavedFor;
    private Task? _backgroundSave;
    private int _isFailing;

    public PreferenceStore(IFileSystem files, string folder)
    {
        _file = new PreferenceFile(files, folder);
        _values = _file.Read();
    }

    /// <summary>
    /// Raised, on the thread that wrote, when a write fails after the last one succeeded: the store goes on trying, and
    /// a full disk would fail every half second.
    /// </summary>
    public event Action? WriteFailed;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _revision++;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        _revision++;
    }

    /// <inheritdoc cref="PreferenceFile.Salvage"/>
    public IReadOnlyList<string> Salvage(string key) => _file.Salvage(key);

    /// <summary>True once every change made so far is on the disk.</summary>
    public bool Save() => _file.SavedRevision == _revision || Report(_file.TryWrite(_values, _revision));

    internal void SaveWhenDue(TimeSpan elapsed, JobQueue jobs)
    {
        if (_file.SavedRevision == _revision || _backgroundSave is { IsCompleted: false })
        {
            return;
        }

        _unsavedFor += elapsed;
        if (_unsavedFor >= SaveDelay)
        {
            _unsavedFor = TimeSpan.Zero;
            _backgroundSave = SaveInBackground(jobs, new Dictionary<string, object>(_values), _revision);
        }
    }

    private Task SaveInBackground(JobQueue jobs, Dictionary<string, object> snapshot, long revision) =>
        jobs.Run(() => Report(_file.TryWrite(snapshot, revision)));

    private bool Report(bool isWritten)
    {
        if (Interlocked.Exchange(ref _isFailing, isWritten ? 0 : 1) == 0 && !isWritten)
        {
            WriteFailed?.Invoke();
        }

        return isWritten;
    }

    private T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        if (!value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            _revision++;
        }
    }
}
