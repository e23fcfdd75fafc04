using Orvanta.Engine.Drawing;
using Orvanta.Engine.Scene;

namespace Orvanta.Engine.Ui;

/// <summary>
/// Lays its active children out in rows of equal cells that together fill its width, from the right where the world
/// reads right to left.
/// </summary>
public class Grid : Node
{
    /// <summary>The size that cells come close to. They keep its proportions.</summary>
    public Vector2 CellSize { get; set => Reshape(ref field, value); } = new(100);

    /// <summary>Height added to every cell whatever its width, for a caption.</summary>
    public float CaptionHeight { get; set => Reshape(ref field, value); }

    /// <summary>Null for as many as suit the width.</summary>
    public int? Columns { get; set => Reshape(ref field, value); }

    public float Spacing { get; set => Reshape(ref field, value); }

    public Insets Padding { get; set => Reshape(ref field, value); }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var (columns, cell) = Divide(availableWidth);
        var rows = (Children.Items.Count(child => child.IsLaidOut) + columns - 1) / columns;
        var size = (new Vector2(columns, rows) * (cell + new Vector2(Spacing))) - new Vector2(Spacing);
        return Vector2.Max(size, Vector2.Zero) + Padding.Total;
    }

    protected override void Arrange()
    {
        var (columns, cell) = Divide(Size.X);
        var index = 0;
        foreach (var child in Children)
        {
            if (child.IsLaidOut)
            {
                var (row, column) = Math.DivRem(index++, columns);
                var corner = new Vector2(column, row) * (cell + new Vector2(Spacing));
                corner += new Vector2(Padding.Left, Padding.Top);
                corner.X = World?.ReadsRightToLeft == true ? Size.X - corner.X - cell.X : corner.X;
                Put(child, new Rect(corner, cell));
            }
        }
    }

    private (int Columns, Vector2 Cell) Divide(float width)
    {
        var pitch = CellSize.X + Spacing;
        var room = float.IsFinite(width) ? width - Padding.Total.X + Spacing : (Columns ?? 1) * pitch;
        var columns = Math.Max(1, Columns ?? (int)MathF.Round(room / pitch));
        var cellWidth = MathF.Max(0, (room / columns) - Spacing);
        return (columns, new Vector2(cellWidth, (cellWidth * CellSize.Y / CellSize.X) + CaptionHeight));
    }
}
