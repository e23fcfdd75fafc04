namespace Orvanta.Game.Activities;

/// <summary>
/// A card over the whole game that stands for another app: the game is in the background until it closes. The back
/// key and its close button dismiss it.
/// </summary>
public abstract class ActivitySheet : Canvas
{
    /// <summary>In front of every screen, window and popup.</summary>
    internal const float Depth = -100_000;

    private const float ScrimOpacity = 0.72f;
    private const float AppearSeconds = 0.18f;
    private const float StartScale = 0.95f;

    private readonly Card _card;
    private IDisposable? _activity;

    protected ActivitySheet(string title, float width)
    {
        Body = new Column
        {
            Place = Place.Inset(Theme.Margin),
            Spacing = Theme.Gap,
            Children =
            {
                new Row
                {
                    Spacing = Theme.Gap,
                    Children =
                    {
                        new Caption(TextStyle.Title) { Text = title, Grow = 1 },
                        new IconButton(Icons.Close, ButtonStyle.Quiet) { Name = "CloseActivity", Clicked = Close },
                    },
                },
            },
        };
        _card = new Card { Width = width, Children = { Body } };
        Z = Depth;
        Children.Add([new Panel { Place = Place.Fill, Color = Theme.Ink.WithOpacity(ScrimOpacity) }, _card]);
    }

    public bool IsOpen => _activity is not null;

    protected Column Body { get; }

    public void Close()
    {
        if (_activity is null)
        {
            return;
        }

        _activity.Dispose();
        _activity = null;
        Destroy();
        OnClosed();
    }

    protected void Show()
    {
        _activity = Application.BeginOutsideActivity(onBack: Close);
        World.Current.Root.Children.Add(this);
        (Alpha, _card.Scale) = (0, new Vector2(StartScale));
        this.FadeTo(1, AppearSeconds);
        _card.ScaleTo(1, AppearSeconds);
    }

    /// <summary>Called once, however the sheet came to close.</summary>
    protected virtual void OnClosed() { }
}
