namespace Orvanta.Game.Popups.Animation;

/// <summary>Dresses its text field in the theme, with one look while it is being typed in and one while it is not.</summary>
public sealed class TarvosSetTextInputLayout : Component
{
    private string _invitation = "";

    public Icon? InFieldIcon { get; init; }

    private TextField Field => (TextField)Node;

    public void SetLayoutOnSelect() => Show(Theme.Ink, Theme.Accent, "");

    public void SetLayoutOnDeselect() => Show(Theme.Ink.WithOpacity(0.55f), Theme.MutedText, _invitation);

    protected override void OnCreate()
    {
        _invitation = Field.Placeholder;
        (Field.Radius, Field.FontSize, Field.PlaceholderColor) = (Theme.ControlRadius, TextStyle.Body.Size, Theme.MutedText);
        Field.FocusedBorderColor = Field.CaretColor = Theme.Accent;
        Field.FocusChanged += hasFocus => (hasFocus ? SetLayoutOnSelect : (Action)SetLayoutOnDeselect)();
    }

    protected override void OnEnable() => SetLayoutOnDeselect();

    private void Show(Color background, Color icon, string placeholder)
    {
        (Field.BackgroundColor, Field.Placeholder) = (background, placeholder);
        InFieldIcon?.Color = icon;
    }
}
