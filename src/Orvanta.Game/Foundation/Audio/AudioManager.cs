namespace Orvanta.Game.Foundation.Audio;

/// <summary>Plays sound effects on three sources in turn, so that none cuts off the two before it.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const int SourceCount = 3;
    public const float DEFAULTVOLUME = 0.8f;
    public const float HIGHVOLUME = 1;
    public const float LOWVOLUME = 0.5f;

    private int _nextSource;
    private bool _isListening = true;
    private AudioClip? _lastClip;

    /// <summary>A sound without a clip stays silent.</summary>
    public IReadOnlyDictionary<AudioFile, AudioClip> Clips { get; init; } = new Dictionary<AudioFile, AudioClip>();

    /// <param name="audioFile">The sound.</param>
    /// <param name="forcePlay">Plays it even while sound effects are off, as the click that turns them off is.</param>
    /// <param name="delay">Seconds before it starts.</param>
    public void PlayAudio(AudioFile audioFile, bool forcePlay = false, float delay = 0)
    {
        if (!(forcePlay || PlayerSettings.EnableSoundEffects) || !Clips.TryGetValue(audioFile, out var clip))
        {
            return;
        }

        var source = GetAudioSource();
        var volume = audioFile == AudioFile.BackButton ? HIGHVOLUME : DEFAULTVOLUME;
        _lastClip = clip;
        if (delay > 0)
        {
            Invoke(() => Sound(source, clip, volume), delay);
        }
        else
        {
            Sound(source, clip, volume);
        }
    }

    public void PlayButtonClick() => PlayAudio(AudioFile.ButtonClick);

    public void PlayPanelOpen() => PlayAudio(AudioFile.OpenPanel);

    public void PlayPanelClose() => PlayAudio(AudioFile.ClosePanel);

    /// <summary>While the listener is off nothing is heard, forced or not.</summary>
    public void ToggleAudioListener(bool enable) => _isListening = enable;

    /// <summary>The seconds that the last sound takes; 0 while sound effects are off.</summary>
    public float GetAudioClipLength() => PlayerSettings.EnableSoundEffects && _lastClip is not null
        ? (float)_lastClip.Samples.Length / AudioClip.SampleRate
        : 0;

    /// <summary>Takes the number of the source whose turn it is.</summary>
    public int GetAudioSource()
    {
        var source = _nextSource;
        _nextSource = (source + 1) % SourceCount;
        return source;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ToggleAudioListener(PlayerSettings.EnableSoundEffects);
        PlayerSettings.SettingsChanged += ListenOnceSwitchedOn;
    }

    private void ListenOnceSwitchedOn(object? sender, SettingChangedEventArgs args)
    {
        if (args.SettingChangedOptions.EnableSoundEffects == true)
        {
            ToggleAudioListener(true);
        }
    }

    private void Sound(int source, AudioClip clip, float volume)
    {
        if (_isListening)
        {
            Host.Audio.Play(source, clip, volume);
        }
    }
}
