/*
 * Lists one tile for each pattern and then one for each solid colour that the layout offers, and
 * marks the one in use. A click stores the tile's choice through SetCurrent and closes the
 * settings menu; the mat itself is covered by ApplyStoredChoice, which InGameMenuManager calls for
 * a new game and when the setting changes.
 */
namespace Orvanta.Game.Screens.Play;

/// <summary>The tiles of the in-game settings menu that choose the mat's pattern or colour.</summary>
public sealed class MatChooser : Grid
{
    private readonly List<BackgroundPattern> _tiles = [];
    private BackgroundPattern? _currentPatternButton;

    public MatChooser()
    {
        (Columns, CellSize, Spacing) = (5, new Vector2(100, 64), Theme.SmallGap + 4);
        var layout = GameLayoutManager.Instance;
        foreach (var key in layout.BackgroundPatterns)
        {
            Add(new BackgroundPattern(key) { Name = key });
        }

        foreach (var (index, color) in layout.BackgroundSolidColors.Index())
        {
            Add(new BackgroundPattern(color) { Name = $"MatColour{index + 1}" });
        }
    }

    /// <summary>Covers the mat as the player chose last, or with the first pattern.</summary>
    public static void ApplyStoredChoice()
    {
        var (pattern, color) = (PlayerSettings.BackgroundPattern, PlayerSettings.BackgroundSolidColor);
        if (pattern.Length == 0 && color is null)
        {
            // With neither pattern nor colour stored, the first pattern becomes the stored choice
            // too, so its tile is marked when the menu opens. The list of patterns must not be
            // empty.
            PlayerSettings.BackgroundPattern = pattern = GameLayoutManager.Instance.BackgroundPatterns[0];
        }

        GameLayoutManager.Instance.SetPuzzleBackground(pattern, color ?? Color.White);
    }

    // The stored choice may have changed elsewhere since the menu was last open.
    protected override void OnEnable()
    {
        _currentPatternButton = null;
        foreach (var tile in _tiles)
        {
            tile.SetNotCurrent();
            // Only the first match is marked, so at most one tile has the ring.
            if (_currentPatternButton is null && tile.IsStoredChoice)
            {
                (_currentPatternButton = tile).SetCurrent();
            }
        }
    }

    private void Add(BackgroundPattern tile)
    {
        tile.SelectButton.Clicked = () => Select(tile);
        _tiles.Add(tile);
        Children.Add(tile);
    }

    private void Select(BackgroundPattern tile)
    {
        // Unmarking comes first: when the marked tile is clicked again, the other order would
        // leave it without its mark.
        _currentPatternButton?.SetNotCurrent();
        if (tile.IsSolidColor)
        {
            tile.SetCurrent(tile.PatternColor);
        }
        else
        {
            tile.SetCurrent(tile.PatternName);
        }

        WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.InGameSettingsMenu, true);
        _currentPatternButton = tile;
    }
}
