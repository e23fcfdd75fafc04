/*
 * Reports both board edges as 0, whatever the screen size or layout.
 */
namespace Orvanta.Game.Pending;

public static class PuzzleBoardBorders
{
    public static float ViewportRightScreen => 0;
    public static float TopSideScrollRectScreen => 0;
}
