/*
 * Cuts a picture into six pieces, lays their faces edge to edge in a headless game and reads the
 * rendered colours back. Red and green come from the picture and blue from the background, so blue
 * inside the group betrays a seam that lets the table through. The group carries zoom and
 * rotation, and its transform also finds the points to sample.
 */
using SkiaSharp;

namespace Orvanta.Tests.Game.Puzzles.Shapes;

public sealed class PieceFaceTests : IDisposable
{
    private const int Columns = 3;
    private const int Rows = 2;
    private const float PieceSize = 50;

    private readonly HeadlessGame _game = new(new GameOptions { IsEngineOnly = true });

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 90)]
    [InlineData(4, 0)]
    [InlineData(4, 180)]
    public void JoinedPiecesShowThePictureAndNeverTheTable(float zoom, float rotation)
    {
        // The picture has no blue and the table nothing else. The bevel's light is white, so it adds green as well.
        using var picture = Texture.Create(300, 200, isOpaque: true, paint: canvas =>
        {
            canvas.Clear(SKColors.Red);
            using var paint = new SKPaint { Color = SKColors.Lime };
            canvas.DrawRect(200, 0, 100, 100, paint);
        });
        using var cut = PieceCutter.Cut(picture, Columns, Rows, "11", PieceSize);
        // The half pixel runs the grid line between the two rows through the middle of a pixel,
        // which neither row then fills alone.
        var group = new Node { Offset = new(640.5f, 400.5f), Scale = new(PieceSize * zoom), Rotation = rotation };
        group.Children.Add(
            from row in Enumerable.Range(1, Rows)
            from column in Enumerable.Range(1, Columns)
            select new PieceFace(cut[column, row]) { Offset = new Vector2(column - 2, 1.5f - row), HasShadow = false });
        _game.World.MainCamera.Background = Color.Hex(0x0000FF);
        _game.World.Root.Children.Add(group);
        _game.Step();

        // The lime square is column 3 of row 1, whose face sits at (3 - 2, 1.5 - 1) = (1, 0.5);
        // the red one below it proves that rows are not swapped.
        Assert.Equal(Color.Hex(0x00FF00), _game.ColorAt(group.ToWorld(new Vector2(1, 0.5f))));
        Assert.Equal(Color.Hex(0xFF0000), _game.ColorAt(group.ToWorld(new Vector2(1, -0.5f))));
        using var screenshot = _game.Screenshot();
        using var pixels = SKBitmap.FromImage(screenshot.Image);
        // Three pixels come off each side, because the group's outer edge may blend with the blue
        // table.
        var inside = Rect.Around(Vector2.Zero, new Vector2(Columns, Rows)).Transformed(group.LocalToWorld).Inflated(-3);
        var leaks = from y in Enumerable.Range((int)inside.Min.Y, (int)inside.Height)
                    from x in Enumerable.Range((int)inside.Min.X, (int)inside.Width)
                    let pixel = pixels.GetPixel(x, y)
                    select pixel.Blue - Math.Min(pixel.Red, pixel.Green);
        Assert.InRange(leaks.Max(), 0, 40);
    }
}
