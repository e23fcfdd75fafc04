/*
 * Registers the gesture tips with the window manager, pairing each panel id with a factory that
 * builds its window. AddAll passes a name, an icon and line suffixes; the private constructor
 * turns them into translation keys, adds one point per suffix and puts a closing button below.
 */
namespace Orvanta.Game.Popups.Tutorials;

/// <summary>A tip on a gesture of the play screen: a picture and a few lines, closed with one button.</summary>
public sealed class TutorialWindow : PopupWindow
{
    /// <summary>
    /// With "Zoom" and "Wheel" the keys are Tutorial.Zoom.Title and Tutorial.Zoom.Wheel, so
    /// changing an argument here calls for matching translation keys.
    /// </summary>
    private TutorialWindow(WindowPanel panel, string name, Sprite icon, params string[] lines)
        : base(panel, $"Tutorial.{name}.Title")
    {
        var points = new Column { Spacing = Theme.Gap };
        points.Children.Add(lines.Select(line => Paragraphs.Point(icon, $"Tutorial.{name}.{line}")));
        Body.Children.Add([points, Paragraphs.Buttons(Paragraphs.Closing(panel, "Tutorial.GotIt"))]);
    }

    public static void AddAll(WindowScreenManager windows)
    {
        windows.AddWindow(
            WindowPanel.TutorialZoom,
            () => new TutorialWindow(WindowPanel.TutorialZoom, "Zoom", Icons.Mouse, "Wheel", "Move"));
        windows.AddWindow(
            WindowPanel.TutorialMagnifyingGlass,
            () => new TutorialWindow(
                WindowPanel.TutorialMagnifyingGlass, "MagnifyingGlass", Icons.MagnifyPlusOutline, "Hold", "Switch"));
        windows.AddWindow(
            WindowPanel.TutorialMoveLargeGroups,
            () => new TutorialWindow(
                WindowPanel.TutorialMoveLargeGroups, "MoveLargeGroups", Icons.CursorMove, "Drag", "Table"));
    }
}
