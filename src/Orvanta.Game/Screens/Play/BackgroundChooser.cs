/*
 * Shows the table backgrounds as a grid of buttons and applies the one pressed. The stored pattern
 * number is the single source of the choice: ring and check mark are both derived from it, on each
 * layout pass and after each press.
 */
namespace Orvanta.Game.Screens.Play;

/// <summary>One button for each of the table's backgrounds, with a check mark on the one in use.</summary>
public sealed class BackgroundChooser : Grid
{
    private const float MarkSize = 44;
    private const float MarkSeconds = 0.7f;
    private const float PressedScale = 0.9f;
    private const float ShrinkSeconds = 0.15f;
    private const float GrowSeconds = 0.3f;

    private readonly Swatch[] _buttons;
    private readonly Panel _checkMark = new()
    {
        Size = new Vector2(MarkSize),
        Radius = MarkSize / 2,
        Color = Theme.Accent,
        Elevation = 4,
        IgnoresLayout = true,
        IgnoresPointer = true,
        Children = { new Icon(Icons.CheckBold, 28) { Color = Theme.OnAccent } },
    };

    public BackgroundChooser()
    {
        (Columns, CellSize, Spacing) = (5, new Vector2(160, 130), Theme.Gap);
        _buttons = [.. Enumerable.Range(1, TableBackgrounds.Count).Select(CreateButton)];
        Children.Add([.. _buttons, _checkMark]);
    }

    /// <summary>
    /// Stored numbers start at 1, list positions at 0. A number outside the range, such as 0, gives
    /// no element and falls back to the first button.
    /// </summary>
    private Swatch Chosen => _buttons.ElementAtOrDefault(PlayerSettings.TarvosBackgroundPattern - 1) ?? _buttons[0];

    /// <summary>
    /// For a button of 160 by 130 this adds about (72.7, 57.7) to its position.
    /// </summary>
    private Vector2 MarkPlace => Chosen.LocalPosition.AsVector2() + ((Chosen.Size - new Vector2(MarkSize / 3)) / 2);

    protected override void OnEnable() => InvalidateLayout();

    /// <summary>
    /// The base pass must place the buttons first, since the mark's place is read from them. Ending
    /// a running slide keeps it from moving the mark off again.
    /// </summary>
    protected override void Arrange()
    {
        base.Arrange();
        _checkMark.KillTweens();
        _checkMark.Offset = MarkPlace;
        RingChosen();
    }

    private Swatch CreateButton(int id) => new(GameLayoutManager.Instance.GetTarvosBackgroundImage(id))
    {
        Name = $"Button{id}",
        Clicked = () => ButtonPressed(id),
    };

    private void ButtonPressed(int buttonId)
    {
        // Stored first, because Chosen, MarkPlace and RingChosen all read this setting.
        PlayerSettings.TarvosBackgroundPattern = buttonId;
        var button = Chosen;
        button.KillTweens();
        button.Sequence()
            .Then(button.ScaleTo(PressedScale, ShrinkSeconds).Eased(Ease.OutBack))
            .Then(button.ScaleTo(1, GrowSeconds).Eased(Ease.OutBack));
        _checkMark.KillTweens();
        _checkMark.OffsetTo(MarkPlace, MarkSeconds);
        RingChosen();
        GameLayoutManager.Instance.SetTarvosPuzzleBackground(buttonId, initialize: false);
        AudioManager.Instance.PlayAudio(AudioFile.ActionClick);
    }

    private void RingChosen() => Array.ForEach(_buttons, button => button.IsCurrent = button == Chosen);
}
