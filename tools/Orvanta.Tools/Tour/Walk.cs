namespace Orvanta.Tools.Tour;

/// <summary>One walk of the tour: a fresh game, played by clicking, with a picture of everything on the way.</summary>
public abstract class Walk
{
    private const double SecondsToSettle = 1;

    private Action<string, HeadlessGame> _onPicture = null!;

    protected HeadlessGame Game { get; private set; } = null!;

    protected Player Player => Game.Player;

    public static IEnumerable<Walk> All() => typeof(Walk).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Walk)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (Walk)Activator.CreateInstance(type)!);

    public void Take(GameOptions options, Action<string, HeadlessGame> onPicture)
    {
        _onPicture = onPicture;
        using (Game = new HeadlessGame(Prepare(options)))
        {
            Go();
        }

        CleanUp();
    }

    /// <summary>After the game has ended, when nothing writes any more.</summary>
    protected virtual void CleanUp() { }

    protected virtual GameOptions Prepare(GameOptions options) => options;

    protected abstract void Go();

    protected void Picture(string name)
    {
        Game.Run(SecondsToSettle);
        Snapshot(name);
    }

    /// <summary>A picture of this very frame, for what does not stay.</summary>
    protected void Snapshot(string name) => _onPicture(name, Game);
}
