namespace Orvanta.Game.Look.Widgets;

/// <summary>What all buttons share: a fill that answers the pointer, a punch when clicked, and perhaps a sound.</summary>
public class FilledButton : Button
{
    private const float DisabledAlpha = 0.4f;

    private Color _fill;
    private Tween? _fade;

    public FilledButton(ButtonStyle style)
    {
        Style = style;
        Radius = Theme.ControlRadius;
        Components.Add(new ButtonClickAnimation());
        StateChanged += ShowState;
        Pressed += () =>
        {
            if (Sound is { } sound)
            {
                AudioManager.Instance.PlayAudio(sound);
            }
        };
    }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            _fade?.Kill();
            _fill = WantedFill;
            OnStyleChanged();
        }
    }

    /// <summary>Played at the press. None by default, because most handlers play their own.</summary>
    public AudioFile? Sound { get; set; }

    private Color WantedFill => IsPressed && IsHovered ? Style.Pressed : IsHovered ? Style.Hover : Style.Rest;

    protected virtual void OnStyleChanged() { }

    protected override void Draw(DrawContext context)
    {
        context.Draw(Box.Instance, LocalRect, _fill, new Vector2(Radius, 0));
        context.Draw(Box.Instance, LocalRect, Style.Border, new Vector2(Radius, 1.5f));
    }

    private void ShowState()
    {
        Alpha = Interactable ? 1 : DisabledAlpha;
        _fade?.Kill();
        _fade = this.Animate(Theme.FeedbackSeconds, () => _fill, (from, t) => _fill = Color.Lerp(from, WantedFill, t));
    }
}
