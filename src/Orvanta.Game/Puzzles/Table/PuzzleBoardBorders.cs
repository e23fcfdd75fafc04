namespace Orvanta.Game.Puzzles.Table;

/// <summary>The edges of the board and of the free area, as they are now.</summary>
public static class PuzzleBoardBorders
{
    /// <summary>Like the other three, in the table's local space.</summary>
    public static float PuzzleBorderLeft => -PuzzleBorderRight;

    public static float PuzzleBorderRight => View.Board.Size.X / 2;

    public static float PuzzleBorderBottom => -PuzzleBorderTop;

    public static float PuzzleBorderTop => View.Board.Size.Y / 2;

    /// <summary>The menu bar's left edge, in screen pixels.</summary>
    public static float ViewportRightScreen => View.MenuBar.WorldRect.Min.X;

    public static float ViewportBottomScreen => View.Viewport.WorldRect.Min.Y;

    /// <summary>The top menu's lower edge, in screen pixels.</summary>
    public static float TopSideScrollRectScreen => View.MenuBar.TopMenu.WorldRect.Min.Y;

    /// <summary>Like the other three, in pixels from the screen's centre.</summary>
    public static float ViewportLeftLocal => -(Display.Width / 2);

    public static float ViewportRightLocal => (Display.Width / 2) - View.MenuBar.WorldRect.Width;

    public static float ViewportTopLocal => Display.Height / 2f;

    public static float ViewportBottomLocal => ViewportBottomScreen - ViewportTopLocal;

    public static Vector2[] ViewportWorldCorners => RectHelper.GetWorldCorners(View.Viewport);

    public static Vector2[] TableHolderWorldCorners => RectHelper.GetWorldCorners(View.TableHolder);

    private static TableView View => GameLayoutManager.Instance.View;
}
