namespace Orvanta.Game.Look.Widgets;

/// <summary>A row that a click switches on or off: an optional icon, a text and the box. It plays its own sounds.</summary>
public sealed class CheckBox : FilledButton
{
    private readonly Icon _box = new(null, 44);

    public CheckBox(string key, Sprite? icon = null)
        : base(ButtonStyle.Quiet)
    {
        (Name, Height) = (key, Theme.ControlHeight);
        Children.Add(Content = new Row
        {
            Place = Place.Inset(new Insets(16, 0)),
            Spacing = 16,
            Children =
            {
                (Icon = new Icon(icon) { Active = icon is not null, Color = Theme.MutedText }),
                (Label = new Caption(key, TextStyle.Body) { Grow = 1, Wrap = true, MaxLines = 2 }),
                _box,
            },
        });
        IsOn = false;
        Clicked += Switch;
    }

    public Row Content { get; }

    /// <summary>Puts a control, such as an info button, right after the text; the box stays at the end.</summary>
    public void AddAfterLabel(Node extra)
    {
        var spacer = new Node { Grow = 1 };
        Label.Grow = 0;
        Content.Children.Add([extra, spacer]);
        (extra.SiblingIndex, spacer.SiblingIndex) = (Label.SiblingIndex + 1, Label.SiblingIndex + 2);
    }

    public Icon Icon { get; }

    public Caption Label { get; }

    /// <summary>The box itself, which shows the state.</summary>
    public Icon Box => _box;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            _box.KillTweens();
            (_box.Sprite, _box.Color, _box.Scale) = (Mark, value ? Theme.Accent : Theme.MutedText, Vector2.One);
        }
    }

    /// <summary>Its click sounds even while sound effects are off, as the box that switches them must.</summary>
    public bool IsSoundForced { get; init; }

    /// <summary>Raised by the player's click only.</summary>
    public Action<bool>? Toggled { get; set; }

    private Sprite Mark => UiSprites.All[IsOn ? "checkbox-checked" : "checkbox-unchecked"];

    /// <summary>Changes the state with the animation of a click, but without its sound and its event.</summary>
    public void AnimateTo(bool isOn)
    {
        var before = (_box.Sprite, _box.Color);
        IsOn = isOn;
        _box.PunchAndReplace(_box.Sprite, _box.Color);
        (_box.Sprite, _box.Color) = before;
    }

    private void Switch()
    {
        AnimateTo(!IsOn);
        Toggled?.Invoke(IsOn);
        AudioManager.Instance.PlayAudio(
            IsOn ? AudioFile.CheckBoxClickOn : AudioFile.CheckBoxClickOff, forcePlay: IsSoundForced);
    }
}
