namespace Orvanta.Game.Puzzles.Table;

// What the table and the mat look like.
public sealed partial class GameLayoutManager
{
    private const float BackgroundOverlap = 1.01f;
    private const float BackgroundScale = 2;
    private const float BackgroundGrowSeconds = 3;

    /// <summary>
    /// Dresses the table. A number without a background changes nothing, unless the table is still bare.
    /// </summary>
    public void SetTarvosPuzzleBackground(int number, bool initialize)
    {
        if (initialize)
        {
            SetTarvosBackgroundImageScale(BackgroundScale);
        }

        if (!TableBackgrounds.Exists(number) && View.Background.Tile is not null)
        {
            return;
        }

        var recipe = TableBackgrounds.Recipe(TableBackgrounds.Exists(number) ? number : 1);
        View.Background.Show(recipe.Table, 1 / BackgroundScale);
        View.Board.InnerFrame.Show(recipe.Inner);
        View.Board.OuterFrame.Show(recipe.Outer);
        SetTarvosVignette(recipe.Vignette is not null, recipe.Vignette ?? byte.MaxValue);
    }

    /// <summary>How the table of that background is covered; the background picker shows it on its buttons.</summary>
    public Covering GetTarvosBackgroundImage(int number) => TableBackgrounds.Recipe(number).Table;

    /// <summary>An old device does without the vignette.</summary>
    public void SetTarvosVignette(bool shown, byte alpha)
    {
        View.Vignette.Active = shown && !KeldaraDevice.OldDevice;
        View.Vignette.Color = Color.White with { A = alpha };
    }

    /// <summary>Covers the mat with the pattern of that key or, without a key, with the colour.</summary>
    /// <summary>The stored names of the mat's patterns. The first is the default.</summary>
    public IReadOnlyList<string> BackgroundPatterns => MatPatterns.Keys;

    public IReadOnlyList<Color> BackgroundSolidColors => MatPatterns.SolidColors;

    public void SetPuzzleBackground(string? patternKey, Color solidColor) => View.Board.Mat.Show(
        string.IsNullOrEmpty(patternKey) ? new Covering(solidColor) : MatPatterns.Covering(patternKey));

    public void SetTarvosBackgroundImageScale(float scale)
    {
        View.Background.KillTweens();
        View.Background.Scale = new Vector2(scale);
    }

    private void GrowBackground()
    {
        SetTarvosBackgroundImageScale(1);
        View.Background.ScaleTo(BackgroundScale, BackgroundGrowSeconds);
    }
}
