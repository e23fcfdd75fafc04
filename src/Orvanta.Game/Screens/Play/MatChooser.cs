namespace Orvanta.Game.Screens.Play;

/// <summary>The tiles of the in-game settings menu that choose the mat's pattern or colour.</summary>
public sealed class MatChooser : Grid
{
    private readonly List<(Swatch Tile, Func<bool> IsChosen)> _tiles = [];

    public MatChooser()
    {
        (Columns, CellSize, Spacing) = (5, new Vector2(100, 64), Theme.SmallGap + 4);
        var layout = GameLayoutManager.Instance;
        foreach (var key in layout.BackgroundPatterns)
        {
            Add(key, MatPatterns.Covering(key), () => PlayerSettings.BackgroundPattern = key,
                () => PlayerSettings.BackgroundPattern == key);
        }

        foreach (var (index, color) in layout.BackgroundSolidColors.Index())
        {
            Add($"MatColour{index + 1}", new Covering(color), () => PlayerSettings.BackgroundSolidColor = color,
                () => PlayerSettings.BackgroundSolidColor == color);
        }
    }

    /// <summary>Covers the mat as the player chose last, or with the first pattern.</summary>
    public static void ApplyStoredChoice()
    {
        var (pattern, color) = (PlayerSettings.BackgroundPattern, PlayerSettings.BackgroundSolidColor);
        if (pattern.Length == 0 && color is null)
        {
            PlayerSettings.BackgroundPattern = pattern = GameLayoutManager.Instance.BackgroundPatterns[0];
        }

        GameLayoutManager.Instance.SetPuzzleBackground(pattern, color ?? Color.White);
    }

    protected override void OnEnable() => MarkChoice();

    private void Add(string name, Covering covering, Action store, Func<bool> isChosen)
    {
        var tile = new Swatch(covering) { Name = name, Clicked = store };
        tile.Clicked += () =>
        {
            MarkChoice();
            WindowScreenManager.Instance.CloseWindowWithAnimation(WindowPanel.InGameSettingsMenu, true);
        };
        _tiles.Add((tile, isChosen));
        Children.Add(tile);
    }

    private void MarkChoice() => _tiles.ForEach(entry => entry.Tile.IsCurrent = entry.IsChosen());
}
