using SkiaSharp;
using static Orvanta.Game.Puzzles.Table.Surfaces.TablePictures;

namespace Orvanta.Game.Puzzles.Table.Surfaces;

/// <summary>
/// How the table and the two parts of the board's frame are covered, and the vignette's alpha, if it has one.
/// </summary>
public sealed record BackgroundRecipe(Covering Table, Covering Inner, Covering Outer, byte? Vignette);

/// <summary>The backgrounds that the player chooses from. Their numbers start at 1 and are stored.</summary>
public static class TableBackgrounds
{
    private const int VignetteSide = 128;

    private static readonly Color White = Color.White;
    private static readonly Color Glaze = White with { A = 77 };
    private static readonly Color Sage = new(177, 201, 153);
    private static readonly Color Orange = new(213, 84, 3);

    private static readonly BackgroundRecipe[] Recipes =
    [
        WhiteFramed(Jigsaw, vignette: 100),
        new(new(White, Blue), new(White, Bright), new(Color.Clear), 140),
        WhiteFramed(Waves, vignette: 50),
        WhiteFramed(Bright, vignette: 50),
        WhiteFramed(Clouds, vignette: 50),
        new(new(White, DarkGradient), new(new(255, 212, 212)), new(new(238, 0, 10), Clouds), null),
        WhiteFramed(Diagonal, vignette: 50),
        new(new(Sage, Bright), new(Sage with { A = 50 }, Bright), new(White), 90),
        new(new(White, WoodFence), new(new(164, 150, 137)), new(new(0, 0, 0, 100)), 100),
        new(new(Orange, Bright), new(White), new(Orange with { A = 178 }, Bright), 50),
    ];

    public static int Count => Recipes.Length;

    /// <summary>A small bitmap, because stretching it is much cheaper than a gradient over the whole screen.</summary>
    public static Texture Vignette { get; } = Texture.Create(VignetteSide, VignetteSide, canvas =>
    {
        var middle = new SKPoint(VignetteSide / 2, VignetteSide / 2);
        SKColor[] shades = [Color.Clear, Color.Clear, Color.Black.WithOpacity(0.3f), Color.Black];
        using var shader = SKShader.CreateRadialGradient(middle, middle.Length, shades, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    public static bool Exists(int number) => number >= 1 && number <= Count;

    public static BackgroundRecipe Recipe(int number) => Recipes[number - 1];

    private static BackgroundRecipe WhiteFramed(TilePicture picture, byte vignette) =>
        new(new(White, picture), new(Glaze, picture), new(White), vignette);
}
