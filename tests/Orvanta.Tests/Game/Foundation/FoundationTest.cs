namespace Orvanta.Tests.Game.Foundation;

/// <summary>Runs the foundation's managers alone, so that nothing above touches the settings under test.</summary>
public abstract class FoundationTest : IDisposable
{
    protected const string Release = "1.6.2";
    protected const string Beta = "1.6.3";

    private HeadlessGame? _game;

    protected HeadlessGame Game => _game ?? throw new InvalidOperationException("The game has not been started.");

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(string version = Release, string locale = "en-GB")
    {
        _game = new HeadlessGame(new GameOptions { IsEngineOnly = true, Version = version, Locale = locale });
        LoadManagers();
    }

    /// <param name="crash">The game ends without a chance to save, as when it is killed.</param>
    protected void Restart(bool crash = false)
    {
        Game.Restart(crash);
        LoadManagers();
    }

    protected void Pass(TimeSpan time)
    {
        Game.Clock.Advance(time);
        Game.World.RunFrame();
    }

    private void LoadManagers() => Game.World.LoadScene("Foundation", () => new Node
    {
        Components =
        {
            new TarvosNativeTools(),
            new PlayerSettings(),
            new AppSettingsReader(),
            new ThemeSettings(),
            new AudioManager { Clips = SoundLibrary.Clips },
        },
    });
}
