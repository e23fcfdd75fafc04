namespace Orvanta.Game.App;

/// <summary>The scene the game opens with. It loads the main scene, and leaves once that runs smoothly.</summary>
internal sealed class LoadingApp : Canvas
{
    public const string SceneName = "Loading";

    private const float SecondsPerText = 5;
    private const float SmoothFrameRate = 20;
    private const int LastFrame = 200;
    private const float InFrontOfEverything = -10_000;

    private static readonly string[] FirstStartTerms = ["Loading.FirstStart.1", "Loading.FirstStart.2"];
    private static readonly string[] ProgressTerms = ["Loading.Progress.1", "Loading.Progress.2", "Loading.Progress.3"];
    private static readonly string[] ReceivingImageTerms = ["Loading.ReceivingImage.1"];

    private readonly Caption _loadingText = new(TextStyle.Muted);
    private readonly HashSet<string> _usedTextMessages = [];
    private readonly FrameRateMeter _meter = new(initialRate: 0);

    public LoadingApp()
    {
        Z = InFrontOfEverything;
        var content = new Column
        {
            Spacing = Theme.Margin,
            AlignItems = Align.Center,
            Children = { new WordMark(), new Spinner(), _loadingText },
        };
        Children.Add(new Screen { Active = true, Children = { content } });
    }

    public float CurrentFPS => _meter.Rate;

    protected override void OnStart()
    {
        StartRoutine(TextIterator());
        StartRoutine(LoadScene());
    }

    /// <summary>One step of the frame-rate meter, in unscaled time, every frame.</summary>
    public void CalculateFPS() => _meter.Count(Time.RealDelta);

    protected override void OnFrame() => CalculateFPS();

    private Routine LoadScene()
    {
        // This scene gets on the screen before the main one is built.
        yield return Wait.Frame;
        World.Current.LoadScene(Playground.SceneName, () => new Playground());
        yield return Wait.Until(() => CurrentFPS >= SmoothFrameRate || Time.FrameCount >= LastFrame);
        World.Current.UnloadScene(SceneName);
    }

    private Routine TextIterator()
    {
        while (true)
        {
            var terms = !Preferences.HasKey("AppStartCount") ? FirstStartTerms
                : Preferences.HasKey("IntentReceivedImage") ? ReceivingImageTerms
                : ProgressTerms;
            _loadingText.Text = GetNextRandomWaitingText(terms) is { } key ? LanguageManager.GetTranslatedText(key) : "";
            yield return Wait.RealSeconds(SecondsPerText);
        }
    }

    private string? GetNextRandomWaitingText(string[] terms) => Enumerable.Range(0, 2 * terms.Length)
        .Select(_ => terms[Dice.Next(terms.Length)])
        .FirstOrDefault(_usedTextMessages.Add);
}
